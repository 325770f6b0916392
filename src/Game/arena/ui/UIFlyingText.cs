using UICoreECS;

namespace Modules.Coilclash.UI;

/// <summary>
/// Praise texts: one picked at random grows, drifts and fades out, then goes back to its place,
/// hidden, ready for the next time.
/// </summary>
public sealed class UIFlyingText : AUIEntity
{
    [SerializeField] internal Text?[] _texts = [];

    /// <summary>Set by the screen from the configuration.</summary>
    [SerializeField] internal PraiseTimings _timings = new();

    public override void Init(EcsWorld world, EcsEntity screen) => screen.Get<FlyingText>().View = this;

    public void RunText()
    {
        var texts = _texts;
        if (texts is null || texts.Length == 0) return;
        var text = texts[Math.Clamp(Random.Range(0, texts.Length), 0, texts.Length - 1)];
        if (!IsAlive(text)) return;
        var label = text!;

        var timings = _timings;
        label.gameObject.SetActive(true);
        var t = label.transform;
        t.ScaleTo(new Vector3(timings.GrownScale), timings.GrowSeconds);
        Vector3 position = t.position;
        float x = Random.Range(timings.DriftFactor * position.X, position.X);
        float y = Random.Range(timings.DriftFactor * position.Y, position.Y);
        t.MoveTo(new Vector3(x, y, 0f), timings.DriftSeconds, snapping: false);
        label.ColorTo(label.color.WithAlpha(0f), timings.FadeSeconds).OnComplete(() => Reset(label));
    }

    static void Reset(Text label)
    {
        if (!IsAlive(label)) return;
        label.gameObject.SetActive(false);
        label.transform.localScale = Vector3.One;
        label.transform.localPosition = Vector3.Zero;
        label.color = label.color.WithAlpha(1f);
    }
}
