/*
 * Checks the bot's steering in a small arena that holds just the bot, the player's steering and
 * the movement. A test places the player, food or another dragon, calls Play on the arena and runs
 * Frames, measuring the head or the stick after each frame. The bot acts through the Input of one
 * joystick record, which the steering turns into movement. Player has to be called before anything
 * reads _playerHead.
 */
using Coilclash.Game.Tests.arena;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.LevelController;
using Modules.Joystick.Data;
using Modules.PlayerBot;
using static Coilclash.Game.Tests.arena.goods.GoodsTemplates;

namespace Coilclash.Game.Tests.bridge.bot;

public class PlayerBotSystemTests : IDisposable
{
    /// <summary>The radius of the level's wall ring, the game's own.</summary>
    const float Ring = 74.5f;

    readonly PlayerBotSettings _settings = new();
    readonly Arena _arena;
    readonly EcsEntity _joystick;
    Transform _playerHead = null!;

    /// <summary>The bot, the player's steering and the movement, as the game scene orders them, with one joystick reading and a level ring of the game's radius.</summary>
    public PlayerBotSystemTests()
    {
        // The bot writes the stick before the steering reads it and the movement follows, so a
        // decision takes effect in the same frame. None of the three systems handles eating or
        // collisions, so food stays and dragons can pass through each other.
        _arena = ArenaBuilder.Only(new PlayerBotSystem(_settings), new PlayerPathCalculateProcessing(), new DragonsMoveProcessing())
            .Seed(5)
            .WithLevel((ref LevelRunTimeData level) => level.WallMaxSpawnRadius = Ring)
            .Build();
        // No joystick system runs here, so the stick changes only through the bot or the test
        // itself.
        _joystick = _arena.World.NewEntity();
        _joystick.Get<JoystickData>();
    }

    public void Dispose() => _arena.Dispose();

    Vector2 Stick => _joystick.Get<JoystickData>().Input;

    /// <summary>The player's head at <paramref name="position"/>, facing <paramref name="forward"/>, its chain of four parts 0.5 apart behind it.</summary>
    EcsEntity Player(Vector3 position, Vector3 forward)
    {
        var entity = _arena.Dragon(new() { Name = "Player", At = position, Forward = forward, Parts = 4, Spacing = 0.5f });
        _playerHead = Arena.ViewOf(entity);
        return entity;
    }

    /// <summary>
    /// Only X and Z are passed on; the height of the given position is dropped.
    /// </summary>
    void Food(Vector3 position) => _arena.Place(FoodTemplate(), position.X, position.Z);

    /// <summary>Runs <paramref name="frames"/> frames of 1/60 s, calling <paramref name="after"/> after each; the stick is read after every frame.</summary>
    void Frames(int frames, Action? after = null)
    {
        for (int i = 0; i < frames; i++)
        {
            _arena.Run();
            after?.Invoke();
        }
    }

    /// <summary>
    /// The angle in degrees between two directions; (0, 1) and (1, 0) give 90. Rounding can push
    /// the dot product of unit vectors just past 1, where Acos returns NaN, hence the clamp.
    /// Neither vector may be zero, as it cannot be normalised.
    /// </summary>
    static float Angle(Vector2 a, Vector2 b) => MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    /// <summary>
    /// The arena lies in the XZ plane, so world Z becomes the Y of the flat vector, as on the
    /// stick.
    /// </summary>
    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    [Fact]
    public void Outside_play_the_bot_Should_leave_the_stick_alone_and_take_it_over_when_play_starts()
    {
        Player(Vector3.Zero, Vector3.UnitZ);
        Food(new Vector3(5f, 0f, 5f));
        // Its length is about 0.36, so it cannot be confused with the full-length stick the bot
        // writes.
        var thumb = new Vector2(0.3f, -0.2f);
        _joystick.Get<Modules.Joystick.Data.JoystickData>().Input = thumb;

        Frames(20);
        Assert.Equal(thumb, Stick);
        Assert.Equal(Vector3.Zero, _playerHead.position);

        _arena.Play();
        Frames(1);
        Assert.NotEqual(thumb, Stick);
        Assert.Equal(1f, Stick.Length(), 3);
    }

    [Fact]
    public void The_bot_Should_steer_smoothly_onto_the_food_ahead_rather_than_a_nearer_one_behind()
    {
        // This food is about 11.7 away and 31 degrees to the side, while the one behind is 9 away,
        // so choosing by distance alone would turn the head round.
        var ahead = new Vector3(6f, 0f, 10f);
        Player(Vector3.Zero, Vector3.UnitZ);
        Food(ahead);
        Food(new Vector3(0f, 0f, -9f));
        _arena.Play();

        float closest = float.MaxValue;
        float widestTurn = 0f;
        // The first turn is measured from the direction the head faces, +Z, which is (0, 1) on the
        // stick.
        var last = Vector2.UnitY;
        Frames(150, () =>
        {
            closest = MathF.Min(closest, Vector3.Distance(_playerHead.position, ahead));
            widestTurn = MathF.Max(widestTurn, Angle(last, Stick));
            last = Stick;
        });

        Assert.True(closest < 0.5f, $"the head came no closer than {closest} to the food ahead");
        // TurnRate is in degrees per second, so one frame may use a sixtieth of it; the 0.01
        // allows for rounding.
        Assert.True(widestTurn <= _settings.TurnRate / 60f + 0.01f, $"the stick jumped by {widestTurn} degrees in one frame");
    }

    /// <summary>
    /// Each row holds a label, the X and Z of the heading, and the distance from the wall. The
    /// player starts on the +X side, so (1, 0) faces the wall and (0, 1) runs along it.
    /// </summary>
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
        // The label only names the case in the test results; the discard counts as its use.
        _ = heading;
        Player(new Vector3(Ring - fromWall, 0f, 0f), new Vector3(x, 0f, z));
        _arena.Play();

        float farthest = 0f;
        Frames(600, () => farthest = MathF.Max(farthest, Flat(_playerHead.position).Length()));

        // The head must stay within 73.5 in all 600 frames and end within 69.5. The run along the
        // wall starts at 70.5, so it has to come inwards to pass.
        Assert.True(farthest < Ring - 1f, $"the head went out to {farthest} of a ring of {Ring}");
        Assert.True(Flat(_playerHead.position).Length() < Ring - 5f, "ten seconds later it is back in the arena");
    }

    /// <summary>
    /// The player has 4 parts, so the second case is a dragon of equal length, which must not be
    /// fled either.
    /// </summary>
    [Theory]
    [InlineData(12, true)]
    [InlineData(4, false)]
    public void A_longer_dragon_close_ahead_Should_be_fled_and_a_shorter_one_ignored(int parts, bool flees)
    {
        Player(Vector3.Zero, Vector3.UnitZ);
        var other = _arena.Dragon(new(0) { Name = "other", At = new Vector3(0f, 0f, 6f), Forward = -Vector3.UnitZ, Parts = parts, Spacing = 0.5f });
        // A still dragon keeps its head at (0, 0, 6), the fixed point from which the distance is
        // measured below.
        other.Get<DragonHead>().MovementSpeed = 0f;
        // The food lies straight behind the other dragon, so the direct way to it leads through
        // that dragon's head.
        Food(new Vector3(0f, 0f, 12f));
        _arena.Play();

        float closest = float.MaxValue;
        Frames(180, () => closest = MathF.Min(closest, Vector3.Distance(_playerHead.position, new Vector3(0f, 0f, 6f))));

        if (flees) Assert.True(closest > 3f, $"the head came within {closest} of the longer dragon's head");
        else Assert.True(closest < 1f, $"the head kept {closest} away from a shorter dragon on the way to the food");
    }
}
