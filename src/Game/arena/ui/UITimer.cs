using UICoreECS;

namespace Modules.Coilclash.UI;

/// <summary>The round's remaining time, in seconds with one decimal.</summary>
public sealed class UITimer : AUIEntity
{
    [SerializeField] internal Text? _timer;

    public override void Init(EcsWorld world, EcsEntity screen) => screen.Get<Timer>().View = this;

    public void SetTimerValue(float time)
    {
        // The round timer stops at 0; a value a hair below would otherwise read "-0.0".
        if (!(time > 0f)) time = 0f;
        UIText.SetTenths(_timer, time);
    }
}
