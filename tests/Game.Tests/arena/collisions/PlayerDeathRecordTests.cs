using Modules.Coilclash.Dragons;
using Modules.DesktopControls;
using Modules.Utils;

namespace Coilclash.Game.Tests.arena.collisions;

/// <summary>The collisions note on the level controller what killed the player and whom the player killed, for the HUD and the result screens.</summary>
public class PlayerDeathRecordTests : IDisposable
{
    const int Player = Modules.Coilclash.Data.DragonIds.Player;

    readonly Arena _arena = ArenaBuilder.Only(new DragonsCollisionsProcessing(), new TimedDestructorSystem()).WithLevel().DragonColliders(0.5f).Build();

    public void Dispose() => _arena.Dispose();

    PlayerDeath Death => _arena.Level.Has<PlayerDeath>() ? _arena.Level.Get<PlayerDeath>() : default;

    public static TheoryData<string, string> Deaths => new()
    {
        { "wall", "Hit the wall" },
        { "rock", "Crashed into a rock" },
        { "boulder", "Crashed into a boulder" },
        { "longer body", "Bitten by Enemy4" },
        { "bitten by a head", "Bitten by Enemy5" },
    };

    [Theory]
    [MemberData(nameof(Deaths))]
    public void Each_kind_of_death_Should_be_noted_once_with_its_line(string kind, string line)
    {
        switch (kind)
        {
            case "wall":
                _arena.Dragon(new(Player) { At = new Vector3(30f, 0f, 0f), Parts = 4, Back = -Vector3.UnitX });
                _arena.Wall(new Vector3(30.8f, 0f, 0f));
                break;
            case "rock" or "boulder":
                _arena.Dragon(new(Player) { At = Vector3.Zero, Parts = 4 });
                _arena.Obstacle(new Vector3(0.8f, 0f, 0f), threshold: 8, kind: kind == "rock" ? "Rock" : "Boulder");
                break;
            case "longer body":
                // The player's head runs into the body of a longer dragon.
                _arena.Dragon(new(Player) { At = Vector3.Zero, Parts = 4 });
                _arena.Dragon(new(4) { At = new Vector3(0.8f - 2.4f, 0f, 0f), Parts = 8, Back = Vector3.UnitX });
                break;
            default:
                // An enemy at least as long bites into the player's body.
                _arena.Dragon(new(Player) { At = new Vector3(0.8f - 2.4f, 0f, 0f), Parts = 6, Back = Vector3.UnitX });
                _arena.Dragon(new(5) { At = Vector3.Zero, Parts = 6 });
                break;
        }
        _arena.Play();

        _arena.Settle(2);
        _arena.Run();
        _arena.Settle(2);
        _arena.Run(); // nothing is left to touch: the note stays as it was

        Assert.Equal(line, RoundTexts.DeathLine(Death.Cause, Death.By));
        Assert.False(_arena.Level.Has<PlayerBites>());
    }

    [Theory]
    [InlineData(false, true)]  // an enemy dies on the wall: nothing about the player
    [InlineData(true, false)]  // a shielded player survives the wall: no death either
    public void A_death_that_is_not_the_players_Should_note_nothing(bool playerShielded, bool enemy)
    {
        _arena.Dragon(new(enemy ? 3 : Player) { At = new Vector3(30f, 0f, 0f), Parts = 4, HeadShield = playerShielded, Back = -Vector3.UnitX });
        if (enemy) _arena.Dragon(new(Player) { At = new Vector3(-30f, 0f, 0f), Parts = 4 });
        _arena.Wall(new Vector3(30.8f, 0f, 0f));
        _arena.Play();

        _arena.Settle(2);
        _arena.Run();

        Assert.Equal(DeathCause.None, Death.Cause);
    }

    [Fact]
    public void The_player_biting_dragons_Should_count_them_and_name_the_last_one()
    {
        // Two shorter dragons lie across the player's path, one after the other.
        _arena.Dragon(new(Player) { At = Vector3.Zero, Parts = 10 });
        _arena.Dragon(new(7) { At = new Vector3(0.8f - 2.4f, 0f, 0f), Parts = 4, Back = Vector3.UnitX });
        _arena.Play();
        _arena.Settle(2);
        _arena.Run();
        var first = _arena.Level.Get<PlayerBites>();
        Assert.Equal((1, "Enemy7"), (first.Count, first.LastVictim));

        _arena.Dragon(new(8) { At = new Vector3(0.8f - 2.4f, 0f, 0f), Parts = 3, Back = Vector3.UnitX });
        _arena.Settle(2);
        _arena.Run();
        var second = _arena.Level.Get<PlayerBites>();
        Assert.Equal((2, "Enemy8"), (second.Count, second.LastVictim));
        Assert.Equal("You bit Enemy8!", RoundTexts.KillLine(second.LastVictim));
        Assert.Equal(DeathCause.None, Death.Cause);
    }
}
