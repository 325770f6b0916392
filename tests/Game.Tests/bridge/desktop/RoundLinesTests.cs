/*
 * Checks that the HUD's death and kill lines follow the PlayerBites and PlayerDeath components on
 * the level entity. The constructor wires a UIRoundLines to the arena's world, where
 * RoundFeedbackSystem is the only system added. The test then writes components on the level,
 * calls _arena.Run() and reads both lines through Line, so each change is made before a Run and
 * asserted after it.
 */
using Coilclash.Game.Tests.arena;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.LevelController;
using Modules.DesktopControls;

namespace Coilclash.Game.Tests.bridge.desktop;

/// <summary>The HUD's death and kill lines, from what the collisions noted on the level controller.</summary>
public sealed class RoundLinesTests : IDisposable
{
    readonly Arena _arena = ArenaBuilder.Only(new RoundFeedbackSystem()).Build().Start();
    readonly UIRoundLines _lines;

    public RoundLinesTests()
    {
        var go = new GameObject("Lines");
        // Kept inactive until both Text fields are set, because activating the object is what lets
        // the component's Awake and OnEnable run.
        go.SetActive(false);
        _lines = go.AddComponent<UIRoundLines>();
        _lines._deathLine = new GameObject("Death").AddComponent<Text>();
        _lines._killLine = new GameObject("Kill").AddComponent<Text>();
        go.SetActive(true);
        _lines.Init(_arena.World, _arena.World.NewEntity());
    }

    public void Dispose() => _arena.Dispose();

    EcsEntity NewRound()
    {
        var level = _arena.World.NewEntity();
        level.Get<LevelRunTimeData>();
        return level;
    }

    /// <summary>
    /// A hidden line reads as empty whatever text it still holds, so a faded line and one never
    /// shown compare alike.
    /// </summary>
    string Line(Text line) => line.gameObject.activeSelf ? line.text : "";

    [Fact]
    public void A_bite_Should_show_its_kill_line_which_fades_away_and_a_death_its_cause_until_the_next_round()
    {
        var level = NewRound();
        _arena.Run();
        Assert.Equal(("", ""), (Line(_lines._deathLine!), Line(_lines._killLine!)));

        level.Get<PlayerBites>() = new PlayerBites { Count = 1, LastVictim = "Maple1" };
        _arena.Run();
        Assert.Equal("You bit Maple1!", Line(_lines._killLine!));
        _arena.Game.RunFrames(180); // the line fades out on its own
        Assert.Equal("", Line(_lines._killLine!));

        level.Get<PlayerBites>() = new PlayerBites { Count = 2, LastVictim = "Blaze1" };
        level.Get<PlayerDeath>() = new PlayerDeath { Cause = DeathCause.Wall };
        _arena.Run();
        Assert.Equal(("Hit the wall", "You bit Blaze1!"), (Line(_lines._deathLine!), Line(_lines._killLine!)));
        // The same PlayerDeath is still on the level, so a second pass has to leave the line
        // standing.
        _arena.Run();
        Assert.Equal("Hit the wall", Line(_lines._deathLine!));

        // The level goes and a new round begins: nothing of the last one is left.
        level.Destroy();
        NewRound();
        _arena.Run();
        Assert.Equal(("", ""), (Line(_lines._deathLine!), Line(_lines._killLine!)));
    }
}
