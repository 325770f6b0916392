using Modules.LevelSpawner;
using Modules.ViewHub;

namespace Modules.Coilclash.Dragons.EntityTemplates;

/// <summary>
/// The head of a dragon. Binding fills the entity's <see cref="DragonHead"/> from its configuration
/// and from this template's parts; the spawner must have set <see cref="DragonHead.DragonConfig"/>
/// (and <see cref="DragonHead.HeadID"/>) before, and must have hung the head under the dragon's
/// parent object, whose name is the dragon's name.
/// </summary>
public sealed class DragonHeadTemplate : ViewElement
{
    [SerializeField] internal ParticleSystem? _speedVFX;
    [SerializeField] internal List<ParticleSystem> _speedPowerUpVFX = new();
    [SerializeField] internal ParticleSystem? _shieldVFX;
    [SerializeField] internal ParticleSystem? _shieldPowerUpVFX;
    [SerializeField] internal ParticleSystem? _pointVFX;
    [SerializeField] internal ParticleSystem? _pointPowerUpVFX;
    [SerializeField] internal ParticleSystem? _winVFX;

    /// <summary>The floating name label; it sits on a holder object of its own, which is what gets hidden.</summary>
    [SerializeField] internal Text? _nameLabel;

    [SerializeField] internal Image? _countryImage;
    [SerializeField] internal List<MeshRenderer> _viewRenderers = new();

    protected override void OnSpawn(EcsEntity entity, EcsWorld world)
    {
        base.OnSpawn(entity, world);
        ref var head = ref entity.Get<DragonHead>();
        var config = head.DragonConfig ?? throw new InvalidOperationException(
            $"The dragon head '{name}' was bound to an entity whose DragonHead has no DragonConfig. Set DragonHead.DragonConfig on the entity before calling Spawn.");

        head.MovementSpeed = config.MovementSpeed;
        head.RotationSpeed = config.RotationSpeed;
        head.Gap = config.Gap;
        head.DefaultBonusMultiplyer = 1f;
        head.PointBonusMultiplyer = 1;

        head.HeadTransform = transform;
        head.BodyParts = [transform];
        head.Body = [];
        head.ViewRenderers = _viewRenderers;

        head.StartBodyCount = config.BodySegmentsCount;
        head.Points = 0;
        head.TargetHeadDirection = Vector3.Zero;

        head.SpeedVFX = _speedVFX;
        head.SpeedPowerUpVFX = _speedPowerUpVFX;
        head.ShieldVFX = _shieldVFX;
        head.ShieldPowerUpVFX = _shieldPowerUpVFX;
        head.PointVFX = _pointVFX;
        head.PointPowerUpVFX = _pointPowerUpVFX;
        head.WinVFX = _winVFX;

        // The dragon is named after its parent object; a head standing alone goes by its own name.
        head.DragonName = transform.parent is { } parent ? parent.gameObject.name : gameObject.name;
        head.DragonNameColor = BodyColor();
        if (_nameLabel is not null)
        {
            _nameLabel.text = head.DragonName;
            _nameLabel.color = head.DragonNameColor;
        }

        head.NameLabel = _nameLabel;
        head.CountryImage = _countryImage;
        entity.Get<LevelEntityTag>();
    }

    // The shared material is read, not the renderer's own copy, so that binding makes no material instances.
    // A head without renderers or materials (content still being made) gets a white name rather than failing.
    Color BodyColor()
        => _viewRenderers.Count > 0 && _viewRenderers[0]?.sharedMaterial is { } material ? material.color : Color.white;
}
