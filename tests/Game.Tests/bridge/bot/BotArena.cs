using Modules.Coilclash.Dragons;
using Modules.Coilclash.Goods;
using Modules.Coilclash.LevelController;
using Modules.EventGroup;
using Modules.Joystick.Data;
using Modules.PlayerBot;
using Modules.ViewHub;

namespace Coilclash.Game.Tests.bridge.bot;

/// <summary>
/// A headless game whose world runs the bot, the player's steering and the movement, as the game
/// scene orders them, with one joystick reading and a level ring of the game's radius. Place the
/// player, goods and other dragons, then run frames; the stick is sampled after every frame.
/// </summary>
public sealed class BotArena : IDisposable
{
    public const float Ring = 74.5f;

    readonly TestGame _game = new(seed: 5);
    readonly EcsRig _rig;

    public BotArena(PlayerBotSettings? settings = null)
    {
        Settings = settings ?? new PlayerBotSettings();
        _rig = new EcsRig(new PlayerBotSystem(Settings), new PlayerPathCalculateProcessing(), new DragonsMoveProcessing());
        Joystick = World.NewEntity();
        Joystick.Get<JoystickData>();
        World.NewEntity().Get<LevelRunTimeData>().WallMaxSpawnRadius = Ring;
    }

    public void Dispose() => _game.Dispose();

    public PlayerBotSettings Settings { get; }
    public EcsWorld World => _rig.World;
    public EcsEntity Joystick { get; }
    public Transform PlayerHead { get; private set; } = null!;

    public Vector2 Stick => Joystick.Get<JoystickData>().Input;

    public void Play() => StateFactory.CreateState<GamePlayState>(World);

    /// <summary>The player's head at <paramref name="position"/>, facing <paramref name="forward"/>, at the player's default speeds.</summary>
    public EcsEntity Player(Vector3 position, Vector3 forward)
    {
        var entity = Dragon("Player", position, forward, parts: 4);
        entity.Get<PlayerTag>();
        PlayerHead = entity.Get<UnityView>().Transform;
        return entity;
    }

    /// <summary>A dragon whose chain has <paramref name="parts"/> parts, the head first and the rest lined up behind it 0.5 apart.</summary>
    public EcsEntity Dragon(string name, Vector3 position, Vector3 forward, int parts)
    {
        var view = new GameObject(name).transform;
        view.SetPositionAndRotation(position, Quaternion.LookRotation(forward));
        var entity = World.NewEntity();
        entity.Get<UnityView>() = new UnityView { GameObject = view.gameObject, Transform = view };
        ref var head = ref entity.Get<DragonHead>();
        head.HeadTransform = view;
        head.BodyParts = [view];
        for (int i = 1; i < parts; i++)
        {
            var part = new GameObject($"{name} part {i}").transform;
            part.SetPositionAndRotation(position - Vector3.Normalize(forward) * (0.5f * i), view.rotation);
            head.BodyParts.Add(part);
        }
        head.Body = [];
        head.MovementSpeed = 5f;
        head.RotationSpeed = 3f;
        head.Gap = 5;
        return entity;
    }

    public void Food(Vector3 position) => Good(position).Get<Food>();

    public void Bonus(Vector3 position) => Good(position).Get<Bonus>();

    EcsEntity Good(Vector3 position)
    {
        var view = new GameObject("good").transform;
        view.position = position;
        var entity = World.NewEntity();
        entity.Get<UnityView>() = new UnityView { GameObject = view.gameObject, Transform = view };
        return entity;
    }

    /// <summary>Runs <paramref name="frames"/> frames of 1/60 s, calling <paramref name="after"/> after each.</summary>
    public void Frames(int frames, Action? after = null)
    {
        for (int i = 0; i < frames; i++)
        {
            _rig.Run();
            after?.Invoke();
        }
    }
}
