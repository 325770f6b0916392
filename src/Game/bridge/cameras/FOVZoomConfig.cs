namespace Modules.CameraUtils;

/// <summary>Settings of a field-of-view zoom: the resting and zoomed angles in degrees and how fast it goes there and back.</summary>
public sealed class FOVZoomConfig : ConfigAsset
{
    public float DefaultFOV = 60f;
    public float TargetFOV = 60f;
    public float ChangeSpeed;
    public float NormalizeSpeed;
    public FOVZoomMode ZoomMode = FOVZoomMode.LinearZoom;
}
