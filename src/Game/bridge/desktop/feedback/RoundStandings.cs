using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;

namespace Modules.DesktopControls;

/// <summary>
/// The board at the end of a round: every dragon still standing, and the player's dragon with its
/// final points whether it stands or not, most points first. Places are shared by equal points,
/// and the player comes first among equals, as the round is won on a tie.
/// </summary>
public static class RoundStandings
{
    public static List<Standing> Of(IEnumerable<DragonHead> standing, int playerPoints, string playerName)
    {
        var list = new List<(string Name, Color Color, int Points, bool IsPlayer)> { (playerName, Color.white, playerPoints, true) };
        foreach (var dragon in standing)
        {
            if (dragon.HeadID == DragonIds.Player) continue; // the player is in already, with the round's own count of their points
            list.Add((dragon.DragonName ?? "", dragon.DragonNameColor, dragon.Points, false));
        }
        var sorted = list.OrderByDescending(d => d.Points).ThenByDescending(d => d.IsPlayer).ToList();
        var standings = new List<Standing>(sorted.Count);
        for (int i = 0; i < sorted.Count; i++)
        {
            int rank = i > 0 && sorted[i].Points == sorted[i - 1].Points ? standings[i - 1].Rank : i + 1;
            standings.Add(new Standing(rank, sorted[i].Name, sorted[i].Color, sorted[i].Points, sorted[i].IsPlayer));
        }
        return standings;
    }

    /// <summary>The player's place.</summary>
    public static int PlayerRank(IReadOnlyList<Standing> standings)
    {
        foreach (var standing in standings)
        {
            if (standing.IsPlayer) return standing.Rank;
        }
        return standings.Count + 1;
    }
}
