using UICoreECS;

namespace Modules.Coilclash.UI;

/// <summary>The points the player ends the round with, on a result screen.</summary>
public sealed class UIFinalPlayerPoints : AUIEntity
{
    [SerializeField] internal Text? _points;

    public override void Init(EcsWorld world, EcsEntity screen) => screen.Get<FinalPlayerPoints>().View = this;

    public void SetPoints(int points) => UIText.SetNumber(_points, points);
}
