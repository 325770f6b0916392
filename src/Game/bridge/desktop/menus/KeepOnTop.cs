namespace Modules.DesktopControls;

/// <summary>Puts its object in front of its siblings; an overlay screen calls it when it shows, so that it lies over screens made after it.</summary>
public sealed class KeepOnTop : Behaviour
{
    public void BringToFront() => transform.SetAsLastSibling();
}
