using UICoreECS;

namespace Modules.Coilclash.UI;

/// <summary>
/// Praise texts: one picked at random grows, drifts and fades out, then goes back to its place,
/// hidden, ready for the next time.
/// </summary>
public sealed class UIFlyingText : AUIEntity
{
    const float GrowSeconds = 1.5f;
    const float DriftSeconds = 1f;
    const float FadeSeconds = 2f;
    const float DriftFactor = 0.8f;
    static readonly Vector3 _grownScale = new(2f, 2f, 2f);

    [SerializeField] internal Text?[] _texts = [];

    public override void Init(EcsWorld world, EcsEntity screen) => screen.Get<FlyingText>().View = this;

    public void RunText()
    {
        var texts = _texts;
        if (texts is null || texts.Length == 0) return;
        var text = texts[Math.Clamp(Random.Range(0, texts.Length), 0, texts.Length - 1)];
        if (!IsAlive(text)) return;
        var label = text!;

        label.gameObject.SetActive(true);
        var t = label.transform;
        t.ScaleTo(_grownScale, GrowSeconds);
        Vector3 position = t.position;
        float x = Random.Range(DriftFactor * position.X, position.X);
        float y = Random.Range(DriftFactor * position.Y, position.Y);
        t.MoveTo(new Vector3(x, y, 0f), DriftSeconds, snapping: false);
        label.ColorTo(label.color.WithAlpha(0f), FadeSeconds).OnComplete(() => Reset(label));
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
