using Modules.Coilclash.Dragons;

namespace Coilclash.Game.Tests.bridge.bot;

public class PlayerBotSystemTests : IDisposable
{
    readonly BotArena _arena = new();

    public void Dispose() => _arena.Dispose();

    static float Angle(Vector2 a, Vector2 b) => MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    [Fact]
    public void Outside_play_the_bot_Should_leave_the_stick_alone_and_take_it_over_when_play_starts()
    {
        _arena.Player(Vector3.Zero, Vector3.UnitZ);
        _arena.Food(new Vector3(5f, 0f, 5f));
        var thumb = new Vector2(0.3f, -0.2f);
        _arena.Joystick.Get<Modules.Joystick.Data.JoystickData>().Input = thumb;

        _arena.Frames(20);
        Assert.Equal(thumb, _arena.Stick);
        Assert.Equal(Vector3.Zero, _arena.PlayerHead.position);

        _arena.Play();
        _arena.Frames(1);
        Assert.NotEqual(thumb, _arena.Stick);
        Assert.Equal(1f, _arena.Stick.Length(), 3);
    }

    [Fact]
    public void The_bot_Should_steer_smoothly_onto_the_food_ahead_rather_than_a_nearer_one_behind()
    {
        var ahead = new Vector3(6f, 0f, 10f);
        _arena.Player(Vector3.Zero, Vector3.UnitZ);
        _arena.Food(ahead);
        _arena.Food(new Vector3(0f, 0f, -9f));
        _arena.Play();

        float closest = float.MaxValue;
        float widestTurn = 0f;
        var last = Vector2.UnitY;
        _arena.Frames(150, () =>
        {
            closest = MathF.Min(closest, Vector3.Distance(_arena.PlayerHead.position, ahead));
            widestTurn = MathF.Max(widestTurn, Angle(last, _arena.Stick));
            last = _arena.Stick;
        });

        Assert.True(closest < 0.5f, $"the head came no closer than {closest} to the food ahead");
        Assert.True(widestTurn <= _arena.Settings.TurnRate / 60f + 0.01f, $"the stick jumped by {widestTurn} degrees in one frame");
    }

    public static TheoryData<string, float, float, float> HeadingsOutwards => new()
    {
        { "straight at the wall", 1f, 0f, 8f },
        { "at a slant", 0.7f, 0.7f, 6f },
        { "along the wall", 0f, 1f, 4f },
    };

    [Theory]
    [MemberData(nameof(HeadingsOutwards))]
    public void Near_the_wall_the_bot_Should_turn_back_into_the_arena(string heading, float x, float z, float fromWall)
    {
        _ = heading;
        _arena.Player(new Vector3(BotArena.Ring - fromWall, 0f, 0f), new Vector3(x, 0f, z));
        _arena.Play();

        float farthest = 0f;
        _arena.Frames(600, () => farthest = MathF.Max(farthest, Flat(_arena.PlayerHead.position).Length()));

        Assert.True(farthest < BotArena.Ring - 1f, $"the head went out to {farthest} of a ring of {BotArena.Ring}");
        Assert.True(Flat(_arena.PlayerHead.position).Length() < BotArena.Ring - 5f, "ten seconds later it is back in the arena");
    }

    [Theory]
    [InlineData(12, true)]
    [InlineData(4, false)]
    public void A_longer_dragon_close_ahead_Should_be_fled_and_a_shorter_one_ignored(int parts, bool flees)
    {
        _arena.Player(Vector3.Zero, Vector3.UnitZ);
        var other = _arena.Dragon("other", new Vector3(0f, 0f, 6f), -Vector3.UnitZ, parts);
        other.Get<DragonHead>().MovementSpeed = 0f;
        _arena.Food(new Vector3(0f, 0f, 12f));
        _arena.Play();

        float closest = float.MaxValue;
        _arena.Frames(180, () => closest = MathF.Min(closest, Vector3.Distance(_arena.PlayerHead.position, new Vector3(0f, 0f, 6f))));

        if (flees) Assert.True(closest > 3f, $"the head came within {closest} of the longer dragon's head");
        else Assert.True(closest < 1f, $"the head kept {closest} away from a shorter dragon on the way to the food");
    }
}
