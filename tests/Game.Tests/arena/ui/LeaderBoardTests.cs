/*
 * Checks the leaderboard widget as the HUD system fills it from the dragons in the world. A test
 * builds a Board, calls LevelController so that a level record exists, adds dragons and runs the
 * system; Rows then reads the labels and images back as plain records. The board orders dragons by
 * points and shows the best four. AddPlayerRow attaches the separate row for a player outside
 * those four, and Shown turns its state into one string.
 */
using Modules.Coilclash.Data;
using Modules.Coilclash.UI;

namespace Coilclash.Game.Tests.arena.ui;

public class LeaderBoardTests : IDisposable
{
    readonly HudScreen _hud = new();

    public void Dispose() => _hud.Dispose();

    /// <summary>
    /// A record compares by value, so a test can check a whole row with one Equal.
    /// </summary>
    sealed record Row(string Name, string Points, bool Flag, bool Outline);

    /// <summary>
    /// The four lists run in parallel: index i in each belongs to the same row. They are filled
    /// before the widget wakes, and Rows reads RowCount entries from each.
    /// </summary>
    UILeaderBoard Board(int rows = UILeaderBoard.RowCount) => _hud.Widget<UILeaderBoard>(b =>
    {
        for (int i = 0; i < rows; i++)
        {
            b._names.Add(HudScreen.Label($"name {i}"));
            b._points.Add(HudScreen.Label($"points {i}"));
            b._imagesCountries.Add(HudScreen.Picture($"flag {i}"));
            b._imagesOutline.Add(HudScreen.Picture($"outline {i}"));
        }
    });

    /// <summary>
    /// Flag and Outline say whether the image's object is switched on, not which sprite it carries.
    /// </summary>
    static List<Row> Rows(UILeaderBoard board) => Enumerable.Range(0, UILeaderBoard.RowCount)
        .Select(i => new Row(board._names[i]!.text, board._points[i]!.text, board._imagesCountries[i]!.gameObject.activeSelf, board._imagesOutline[i]!.gameObject.activeSelf))
        .ToList();

    static List<string> Names(UILeaderBoard board) => Rows(board).Select(r => r.Name).ToList();

    [Fact]
    public void Init_Should_put_a_leaderboard_pointing_at_the_widget_on_the_screen_entity()
    {
        var board = Board();
        Assert.Same(board, _hud.Screen.Get<LeaderBoard>().View);
    }

    [Fact]
    public void Three_dragons_Should_fill_the_rows_best_first_and_repeat_the_last_one()
    {
        var board = Board();
        _hud.LevelController();
        // The dragons are added out of order (30, 10, 20), so the order of creation cannot pass
        // for sorting. The fourth row has no dragon of its own and repeats the third.
        _hud.Dragon("Thirty", 30, 0);
        _hud.Dragon("Ten", 10, 1);
        _hud.Dragon("Twenty", 20, 2);
        _hud.Run();
        Assert.Equal(["30", "20", "10", "10"], Rows(board).Select(r => r.Points));
        Assert.Equal(["Thirty", "Twenty", "Ten", "Ten"], Names(board));
    }

    [Fact]
    public void Of_dragons_with_equal_points_the_one_met_later_Should_be_listed_first()
    {
        var board = Board();
        _hud.LevelController();
        // Three dragons tie on 50 points and come out in reverse order of creation, below the 90
        // of Top. A change of sorting method can easily break this order.
        _hud.Dragon("First", 50, 0);
        _hud.Dragon("Second", 50, 1);
        _hud.Dragon("Top", 90, 2);
        _hud.Dragon("Third", 50, 3);
        _hud.Run();
        Assert.Equal(["Top", "Third", "Second", "First"], Names(board));
    }

    [Fact]
    public void The_players_row_Should_show_the_outline_and_no_flag_and_the_others_their_flag()
    {
        var board = Board();
        _hud.LevelController();
        var enemyFlag = HudScreen.FlagSprite("enemy flag");
        var enemy = _hud.Dragon("Enemy", 40, 0, enemyFlag);
        // The player gets a flag sprite too, so a hidden flag in that row comes from the player
        // rule and not from a missing picture.
        _hud.Dragon("Player", 20, DragonIds.Player, HudScreen.FlagSprite("player flag"));
        _hud.Run();

        var rows = Rows(board);
        Assert.Equal(new Row("Enemy", "40", Flag: true, Outline: false), rows[0]);
        Assert.Equal(new Row("Player", "20", Flag: false, Outline: true), rows[1]);
        Assert.Same(enemyFlag, board._imagesCountries[0]!.sprite);
        Assert.Equal(enemy.Get<Modules.Coilclash.Dragons.DragonHead>().DragonNameColor, board._names[0]!.color);

        // The player takes the lead: the outline moves with the player's row.
        enemy.Get<Modules.Coilclash.Dragons.DragonHead>().Points = 5;
        // The enemy's 5 points are now below the player's 20, so the two rows swap and both images
        // must be switched again in rows that were already filled.
        _hud.Run();
        rows = Rows(board);
        Assert.True(rows[0].Outline);
        Assert.False(rows[0].Flag);
        Assert.Equal(new Row("Enemy", "5", Flag: true, Outline: false), rows[1]);
    }

    [Fact]
    public void A_player_below_the_top_four_Should_not_be_shown()
    {
        var board = Board();
        _hud.LevelController();
        // The enemies hold 100, 99, 98 and 97 points and take all four rows, which leaves the
        // player with 1 point outside.
        for (int i = 0; i < 4; i++) _hud.Dragon($"Enemy {i}", 100 - i, i);
        _hud.Dragon("Player", 1, DragonIds.Player);
        _hud.Run();
        Assert.Equal(["Enemy 0", "Enemy 1", "Enemy 2", "Enemy 3"], Names(board));
        Assert.DoesNotContain(Rows(board), r => r.Outline);
    }

    [Fact]
    public void Points_Should_follow_the_dragons_from_frame_to_frame_and_new_dragons_join()
    {
        var board = Board();
        _hud.LevelController();
        var a = _hud.Dragon("A", 10, 0);
        _hud.Run();
        Assert.Equal(["A", "A", "A", "A"], Names(board));

        _hud.Dragon("B", 15, 1);
        a.Get<Modules.Coilclash.Dragons.DragonHead>().Points = 40;
        _hud.Run();
        // A now has 40 and B 15. B is the last in order, so it fills the two spare rows that A
        // filled a frame earlier.
        Assert.Equal(["40", "15", "15", "15"], Rows(board).Select(r => r.Points));
    }

    [Fact]
    public void With_no_dragon_at_all_the_rows_Should_be_blank()
    {
        var board = Board();
        _hud.LevelController();
        _hud.Run();
        // With no dragon there is no last one to repeat, so the texts are empty and both images
        // are off.
        Assert.All(Rows(board), r => Assert.Equal(new Row("", "", Flag: false, Outline: false), r));
    }

    [Fact]
    public void Without_a_level_controller_the_board_Should_be_left_alone()
    {
        var board = Board();
        // The marker text would be overwritten, by the dragon's name or by a blank, if the system
        // touched the board without a level record.
        board._names[0]!.text = "untouched";
        _hud.Dragon("A", 10, 0);
        _hud.Run();
        Assert.Equal("untouched", board._names[0]!.text);
    }

    /// <summary>
    /// Attaches the row to a board that is already initialised, and starts it hidden. The name and
    /// points labels are in _greyed; the rank label is not.
    /// </summary>
    UIPlayerRank AddPlayerRow(UILeaderBoard board)
    {
        var row = new GameObject("player row").AddComponent<UIPlayerRank>();
        row._rank = HudScreen.Label("rank");
        row._name = HudScreen.Label("you");
        row._points = HudScreen.Label("points");
        row._greyed = [row._name, row._points];
        row.gameObject.SetActive(false);
        board._playerRow = row;
        return row;
    }

    /// <summary>
    /// Gives "hidden", or rank, name and points with " greyed" added for a dead player, as in "3
    /// You 35 greyed".
    /// </summary>
    static string Shown(UIPlayerRank row)
        => row.IsShown ? $"{row._rank!.text} {row._name!.text} {row._points!.text}{(row.IsGreyed ? " greyed" : "")}" : "hidden";

    [Fact]
    public void The_players_own_row_Should_show_below_the_four_only_while_they_are_not_among_them_and_stay_greyed_once_they_die()
    {
        var board = Board();
        var row = AddPlayerRow(board);
        _hud.LevelController();
        Assert.Equal("hidden", Shown(row)); // nobody yet

        // ToList creates the dragons at once and only once; a lazy Select would create none before
        // the run and new ones on each later pass.
        var enemies = new[] { 50, 40, 30, 20, 10 }.Select((points, i) => _hud.Dragon($"Enemy{i}", points, i)).ToList();
        var player = _hud.Dragon("Player", 15, DragonIds.Player);
        _hud.Run();
        // Four enemies (50, 40, 30, 20) are ahead of the player's 15, which makes the rank 5. The
        // row says "You" instead of the dragon's name.
        Assert.Equal("5 You 15", Shown(row));
        Assert.DoesNotContain("Player", Names(board));

        player.Get<Modules.Coilclash.Dragons.DragonHead>().Points = 35;
        _hud.Run();
        Assert.Equal("hidden", Shown(row)); // third: the four rows show the player
        Assert.Contains("Player", Names(board));

        // The player's dragon dies: the row stays with the last points, greyed, and its place follows the others.
        player.Destroy();
        _hud.Run();
        // Only 50 and 40 beat the remembered 35, so the rank is 3. A dead player is no longer in
        // the four rows, so this row shows even for a rank within them.
        Assert.Equal("3 You 35 greyed", Shown(row));
        // Raising the third enemy from 30 to 36 puts it above the remembered 35, and the rank
        // drops to 4.
        enemies[2].Get<Modules.Coilclash.Dragons.DragonHead>().Points = 36;
        _hud.Run();
        Assert.Equal("4 You 35 greyed", Shown(row));
        Assert.Equal(new Color(0.85f, 0.85f, 0.85f), row._points!.color);

        // The level goes: the next round starts without the last one's player.
        foreach (var enemy in enemies) enemy.Destroy();
        _hud.Run();
        Assert.Equal("hidden", Shown(row));
        // A dragon without a player must not bring the old row back: the remembered points were
        // dropped when no dragon was left.
        _hud.Dragon("Enemy", 5, 0);
        _hud.Run();
        Assert.Equal("hidden", Shown(row));
        // With two dragons in the world the player is second even with 0 points, so the four rows
        // have room and this row stays hidden.
        _hud.Dragon("Player", 0, DragonIds.Player);
        _hud.Run();
        Assert.Equal("hidden", Shown(row));
        // The late dragons have 6 to 9 points and Enemy has 5, so five are ahead of the player's 0
        // and the rank is 6. The points label must also have lost its grey.
        for (int i = 1; i <= 4; i++) _hud.Dragon($"Late{i}", 5 + i, i);
        _hud.Run();
        Assert.Equal("6 You 0", Shown(row));
        Assert.Equal(Color.white, row._points.color);
    }
}
