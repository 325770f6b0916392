using Modules.Coilclash.Dragons;
using Modules.EventGroup;
using Modules.Joystick.Data;
using Modules.Utils;
using Modules.ViewHub;

namespace Modules.PlayerBot;

/// <summary>
/// While a round is played, steers the player's dragon by writing the joystick's reading, as a
/// thumb on the stick would: towards the best food or bonus in sight, inwards near the wall ring,
/// away from a longer dragon's head close ahead, and on a slowly drifting course when nothing is in
/// sight. The wish the urges add up to is not taken at once: the stick turns towards it at a
/// limited rate, so the dragon never twitches between two goals. Outside play it touches nothing.
/// </summary>
public sealed partial class PlayerBotSystem : IEcsRunSystem
{
    /// <summary>Below this squared length a sum of urges points nowhere: keep the current stick.</summary>
    const float NoWishSqr = 1e-8f;

    readonly PlayerBotSettings _settings;

    EcsFilter<GamePlayState> _gameplay = null!;
    EcsFilter<JoystickData> _joystick = null!;
    EcsFilter<UnityView, DragonHead, PlayerTag> _player = null!;
    TimeService _time = null!;

    /// <summary>The stick's direction, unit length; zero until the first frame of a round.</summary>
    Vector2 _stick;

    public PlayerBotSystem(PlayerBotSettings settings) => _settings = settings ?? throw new ArgumentNullException(nameof(settings));

    public void Run()
    {
        if (_gameplay.IsEmpty())
        {
            // The next round's dragon starts on a heading of its own; so does the bot.
            _stick = Vector2.Zero;
            _wandering = false;
            return;
        }
        if (_player.IsEmpty()) return;

        var view = _player.Get1(0).Transform;
        ref var head = ref _player.Get2(0);
        var position = Flat(view.position);
        var forward = Flat(view.forward);
        forward = forward.LengthSquared() > NoWishSqr ? Vector2.Normalize(forward) : Vector2.UnitY;
        if (_stick == Vector2.Zero) _stick = forward;

        float reach = MathF.Max(1f, view.localScale.X);
        var wish = Desire(position, forward, head.BodyParts?.Count ?? 0, reach);
        Turn(wish, _time.DeltaTime);
        Publish();
    }

    /// <summary>Turns the stick towards <paramref name="wish"/> by at most the turn rate.</summary>
    void Turn(Vector2 wish, float dt)
    {
        if (wish.LengthSquared() < NoWishSqr) return;
        float current = MathF.Atan2(_stick.Y, _stick.X);
        float wanted = MathF.Atan2(wish.Y, wish.X);
        float step = _settings.TurnRate * (MathF.PI / 180f) * dt;
        float delta = Mathf.Clamp(WrapAngle(wanted - current), -step, step);
        float angle = current + delta;
        _stick = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    void Publish()
    {
        var input = _stick * Mathf.Clamp01(_settings.InputLength);
        foreach (var i in _joystick) _joystick.Get1(i).Replace(input);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>An angle in radians brought into (−π, π].</summary>
    static float WrapAngle(float radians)
    {
        while (radians > MathF.PI) radians -= 2f * MathF.PI;
        while (radians <= -MathF.PI) radians += 2f * MathF.PI;
        return radians;
    }
}
