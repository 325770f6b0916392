using Coilclash.Content.Ui;
using Coilclash.Game.Tests.frame;
using Modules.Joystick;
using Modules.Joystick.Data;
using Modules.Joystick.UI;
using Modules.Root.ECS;
using Modules.UserInput;

namespace Coilclash.Game.Tests.bridge.joystick;

/// <summary>
/// A headless game whose scene holds the ECS root with the touch input and the joystick, and a
/// screen canvas with the joystick's panel on it, handed the world as its screen would hand it.
/// The pointer is driven one frame per call.
/// </summary>
public sealed class JoystickRig : IDisposable
{
    readonly TestGame _game = new();
    bool _tapInThisFrame;

    public JoystickRig(Action<JoystickConfig>? configure = null, int screenWidth = 1280, int screenHeight = 720, EngineObject? afterJoystick = null)
    {
        Config = ConfigAsset.CreateInstance<JoystickConfig>();
        configure?.Invoke(Config);
        var input = ConfigAsset.CreateInstance<UserInputSystems>();
        input.name = "UserInput";
        var joystick = ConfigAsset.CreateInstance<JoystickProvider>();
        joystick.joystickConfig = Config;
        var probe = new ProbeProvider { Build = (world, _, _) => { World = world; return new EcsSystems(world); } };

        _game.Context.Screen.SetSize(screenWidth, screenHeight);
        _game.Host.InputScript = state =>
        {
            if (_tapInThisFrame) state.SetButton(0, held: false, pressedThisFrame: true, releasedThisFrame: true);
        };
        _game.WithScene("Game", _ =>
        {
            var canvas = UiFactory.ScreenCanvas("Canvas");
            Panel = JoystickPanelBuilder.AddTo((RectTransform)canvas.transform);
            var startup = new GameObject("EcsStartup").AddComponent<EcsStartup>();
            startup._systemProviders = afterJoystick is null ? [input, joystick, probe] : [input, joystick, afterJoystick, probe];
        }).Boot();
        _game.Step();

        var screen = World.NewEntity();
        Panel.Init(World, screen);
        Screen = screen;
    }

    public JoystickConfig Config { get; }
    public EcsWorld World { get; private set; } = null!;
    public JoystickPanel Panel { get; private set; } = null!;
    public EcsEntity Screen { get; }
    public TestGame Game => _game;

    /// <summary>The published reading as of the last frame.</summary>
    public JoystickData Data
    {
        get
        {
            var filter = (EcsFilter<JoystickData>)World.GetFilter(typeof(EcsFilter<JoystickData>));
            Assert.Equal(1, filter.GetEntitiesCount());
            return filter.Get1(0);
        }
    }

    public JoystickRig Press(Vector2 at)
    {
        _game.Host.Pointer.Press(at);
        _game.Step();
        return this;
    }

    /// <summary>Moves the pointer (held or not) and runs a frame.</summary>
    public JoystickRig MoveTo(Vector2 to)
    {
        _game.Host.Pointer.MoveTo(to);
        _game.Step();
        return this;
    }

    public JoystickRig Hold(int frames = 1)
    {
        _game.RunFrames(frames);
        return this;
    }

    public JoystickRig Release()
    {
        _game.Host.Pointer.Release();
        _game.Step();
        return this;
    }

    /// <summary>A press and its release inside one frame, at <paramref name="at"/>.</summary>
    public JoystickRig TapInOneFrame(Vector2 at)
    {
        _game.Host.Pointer.MoveTo(at);
        _tapInThisFrame = true;
        _game.Step();
        _tapInThisFrame = false;
        return this;
    }

    /// <summary>A press at <paramref name="from"/> and a drag by <paramref name="offset"/> in the next frame.</summary>
    public JoystickRig Drag(Vector2 from, Vector2 offset) => Press(from).MoveTo(from + offset);

    public void Dispose() => _game.Dispose();
}
