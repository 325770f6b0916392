using Modules.Coilclash.UI;

namespace Modules.DesktopControls;

/// <summary>One line of a result screen's board: place, name and points, the player's line marked.</summary>
public sealed class UIStandingRow : Behaviour
{
    [SerializeField] internal Text? _rank;
    [SerializeField] internal Text? _name;
    [SerializeField] internal Text? _points;

    /// <summary>Shown behind the player's line.</summary>
    [SerializeField] internal GameObject? _mark;

    [SerializeField] internal Color _playerColor = Color.white;

    public void Show(Standing standing)
    {
        gameObject.SetActive(true);
        if (IsAlive(_rank)) _rank!.text = RoundTexts.Ordinal(standing.Rank);
        if (IsAlive(_name))
        {
            _name!.text = standing.IsPlayer ? RoundTexts.You : standing.Name;
            _name.color = standing.IsPlayer ? _playerColor : standing.NameColor;
        }
        if (IsAlive(_points)) UIText.SetNumber(_points, standing.Points);
        if (IsAlive(_mark)) _mark!.SetActive(standing.IsPlayer);
    }

    public void Hide() => gameObject.SetActive(false);
}
