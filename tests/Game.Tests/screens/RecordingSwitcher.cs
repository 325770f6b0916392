using UICoreECS;

namespace Coilclash.Game.Tests.screens;

/// <summary>An instant step that logs each run with its position, then hands over like any step.</summary>
public sealed class RecordingSwitcher : AScreenSwitcher
{
    public string Label = "";
    public ChainLog? Log;

    public override void Show(int current)
    {
        Log!.Add($"{Label} show {current}");
        base.Show(current);
    }

    public override void Hide(int current)
    {
        Log!.Add($"{Label} hide {current}");
        base.Hide(current);
    }

    /// <summary>A target for the screen's events; says whether the copy or the template was called.</summary>
    public void Notice() => Log!.Add($"{Label} noticed by the {(gameObject.isTemplate ? "template" : "copy")}");
}
