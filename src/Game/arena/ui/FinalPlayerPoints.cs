namespace Modules.Coilclash.UI;

/// <summary>The player's points on a result screen, on that screen's entity.</summary>
public struct FinalPlayerPoints
{
    public UIFinalPlayerPoints View;
}
