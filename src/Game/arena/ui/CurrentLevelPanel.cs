using System.Globalization;
using Modules.Progression;

namespace Modules.Coilclash.UI;

/// <summary>Shows the current level, counted from 1, after a prefix such as "Level ".</summary>
public sealed class CurrentLevelPanel : Behaviour
{
    [SerializeField] internal Text? _view;
    [SerializeField] internal string _levelPrefix = "";

    /// <summary>Writes the label; the screen that holds the panel calls it when it shows.</summary>
    public void UpdateView()
    {
        if (!IsAlive(_view)) return;
        // Counted in a long: the last level number an int holds is shown one higher, not wrapped round.
        _view!.text = string.Create(CultureInfo.InvariantCulture, $"{_levelPrefix}{ProgressionInfo.CurrentLevel + 1L}");
    }
}
