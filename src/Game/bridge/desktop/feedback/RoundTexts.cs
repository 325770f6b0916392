using System.Globalization;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.UI;

namespace Modules.DesktopControls;

/// <summary>The lines that tell the player what happened in a round.</summary>
public static class RoundTexts
{
    public const string You = UIPlayerRank.Name;

    /// <summary>"Hit the wall", "Bitten by Blaze1", "Crashed into a rock"; empty when nothing killed the player.</summary>
    public static string DeathLine(DeathCause cause, string? by) => cause switch
    {
        DeathCause.Wall => "Hit the wall",
        DeathCause.Dragon => string.IsNullOrWhiteSpace(by) ? "Bitten by a dragon" : $"Bitten by {by}",
        DeathCause.Obstacle => $"Crashed into {WithArticle(Noun(by))}",
        _ => "",
    };

    /// <summary>"You bit Maple1!"</summary>
    public static string KillLine(string? victim) => string.IsNullOrWhiteSpace(victim) ? "You bit a dragon!" : $"You bit {victim}!";

    /// <summary>Why a round that ran to its end was won or lost: the player's place.</summary>
    public static string TimeUp(bool won, int rank) => won
        ? $"Time's up · you finished {Ordinal(rank)}"
        : $"Out of time · you finished {Ordinal(rank)}";

    /// <summary>1st, 2nd, 3rd, 4th … 11th, 12th, 13th … 21st.</summary>
    public static string Ordinal(int number)
    {
        int lastTwo = Math.Abs(number) % 100;
        int last = lastTwo % 10;
        string suffix = lastTwo is >= 11 and <= 13 ? "th" : last switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };
        return number.ToString(CultureInfo.InvariantCulture) + suffix;
    }

    /// <summary>"Rock" → "rock", "OakTree" → "oak tree"; "obstacle" for a kind with no name.</summary>
    internal static string Noun(string? kind)
    {
        if (string.IsNullOrWhiteSpace(kind)) return "obstacle";
        var words = new System.Text.StringBuilder(kind.Length + 4);
        for (int i = 0; i < kind.Length; i++)
        {
            char c = kind[i];
            if (char.IsUpper(c) && i > 0 && !char.IsWhiteSpace(kind[i - 1])) words.Append(' ');
            words.Append(char.ToLowerInvariant(c));
        }
        return words.ToString().Trim();
    }

    static string WithArticle(string noun) => ("aeiou".Contains(noun[0]) ? "an " : "a ") + noun;
}
