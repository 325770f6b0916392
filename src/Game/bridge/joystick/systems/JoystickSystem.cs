using Modules.Joystick.Data;
using Modules.UserInput;

namespace Modules.Joystick.Systems;

/// <summary>
/// Reads a drag anywhere on the screen as a two-axis input: the point where the pointer went down
/// is the base, the pointer's offset from it over <see cref="JoystickConfig.Radius"/> is the input,
/// kept to length 1, with the dead zone, axis restriction, snapping and dynamic base of the config.
/// Publishes the result every frame in the world's one <see cref="JoystickData"/>.
/// </summary>
public sealed class JoystickSystem : IEcsInitSystem, IEcsRunSystem
{
    /// <summary>Below this the raw input counts as having no direction.</summary>
    const float DirectionEpsilon = 0.00001f;

    EcsFilter<OnScreenTapUp> _up = null!;
    EcsFilter<OnScreenTapDown> _down = null!;
    EcsFilter<OnScreenHold> _hold = null!;
    EcsWorld _world = null!;
    readonly JoystickConfig _joystickConfig;
    EcsEntity _joystickData;
    Vector2 _input;
    Vector3 _downPosition;

    public JoystickSystem(JoystickConfig joystickConfig)
    {
        ArgumentNullException.ThrowIfNull(joystickConfig);
        _joystickConfig = joystickConfig;
    }

    public float Horizontal => _joystickConfig.SnapX ? Snap(_input.X, AxisOptions.Horizontal) : _input.X;

    public float Vertical => _joystickConfig.SnapY ? Snap(_input.Y, AxisOptions.Vertical) : _input.Y;

    public Vector2 Direction => new(Horizontal, Vertical);

    public void Init()
    {
        _joystickData = _world.NewEntity();
        _joystickData.Get<JoystickData>() = default;
    }

    public void Run()
    {
        if (_joystickConfig.isEnabled)
        {
            if (!_up.IsEmpty()) _input = Vector2.Zero;
            if (!_down.IsEmpty()) _downPosition = Input.mousePosition;
            if (!_down.IsEmpty() || !_hold.IsEmpty()) Drag();
        }
        else
        {
            _input = Vector2.Zero;
        }

        ref var data = ref _joystickData.Get<JoystickData>();
        var direction = Direction;
        data.InputDelta = data.Input - direction;
        data.Input = direction;
        data.BodyPosition = new Vector2(_downPosition.X, _downPosition.Y);
    }

    void Drag()
    {
        float radius = _joystickConfig.Radius;
        // A radius that is not positive would turn every drag into infinities: such a joystick gives no input.
        if (!(radius > 0f))
        {
            _input = Vector2.Zero;
            return;
        }

        var pointer = Input.mousePosition;
        _input = new Vector2((pointer.X - _downPosition.X) / radius, (pointer.Y - _downPosition.Y) / radius);

        if (_joystickConfig.axisOptions == AxisOptions.Vertical) _input.X = 0f;
        else if (_joystickConfig.axisOptions == AxisOptions.Horizontal) _input.Y = 0f;

        float magnitude = _input.Length();
        var normalised = magnitude > DirectionEpsilon ? _input / magnitude : Vector2.Zero;
        HandleInput(magnitude, normalised, radius);
    }

    void HandleInput(float magnitude, Vector2 normalised, float radius)
    {
        if (_joystickConfig.isDynamic && magnitude > _joystickConfig.MoveThreshold)
        {
            var move = normalised * (magnitude - _joystickConfig.MoveThreshold) * radius;
            _downPosition.X += move.X;
            _downPosition.Y += move.Y;
        }

        if (magnitude > _joystickConfig.DeadZone)
        {
            if (magnitude > 1f) _input = normalised;
        }
        else
        {
            _input = Vector2.Zero;
        }
    }

    float Snap(float value, AxisOptions snapAxis)
    {
        if (value == 0f) return 0f;
        // Restricted to one axis, any drag along it is a full step.
        if (_joystickConfig.axisOptions != AxisOptions.Both) return MathF.Sign(value);

        float angle = AngleFromUp(_input);
        bool zero = snapAxis == AxisOptions.Horizontal
            ? angle < 22.5f || angle > 157.5f
            : angle > 67.5f && angle < 112.5f;
        return zero ? 0f : MathF.Sign(value);
    }

    /// <summary>Degrees between <paramref name="v"/> and straight up, 0 to 180.</summary>
    static float AngleFromUp(Vector2 v)
    {
        float lengths = v.Length();
        if (lengths < 1e-15f) return 0f;
        float cosine = Math.Clamp(v.Y / lengths, -1f, 1f);
        return MathF.Acos(cosine) * 57.29578f;
    }
}
