using UICoreECS;

namespace Modules.DesktopControls;

/// <summary>
/// Two short lines over the round: what killed the player ("Hit the wall"), which stays until the
/// round's screen goes, and whom the player just bit ("You bit Maple1!"), which fades out on its own.
/// </summary>
public sealed class UIRoundLines : AUIEntity
{
    const float KillSeconds = 2.2f;
    const float PopSeconds = 0.25f;

    [SerializeField] internal Text? _deathLine;
    [SerializeField] internal Text? _killLine;

    public override void Init(EcsWorld world, EcsEntity screen)
    {
        screen.Get<RoundLines>().View = this;
        Clear();
    }

    public void ShowDeath(string text) => Pop(_deathLine, text);

    public void ShowKill(string text)
    {
        if (!IsAlive(_killLine)) return;
        var line = _killLine!;
        Tweens.Kill(line, complete: false);
        Pop(line, text);
        line.color = line.color.WithAlpha(1f);
        line.ColorTo(line.color.WithAlpha(0f), KillSeconds).SetEase(Ease.InQuad).OnComplete(() =>
        {
            if (IsAlive(line)) line.gameObject.SetActive(false);
        });
    }

    /// <summary>Hides both lines (a new round).</summary>
    public void Clear()
    {
        Hide(_deathLine);
        if (IsAlive(_killLine)) Tweens.Kill(_killLine!, complete: false);
        Hide(_killLine);
    }

    static void Pop(Text? line, string text)
    {
        if (!IsAlive(line)) return;
        line!.text = text;
        line.gameObject.SetActive(true);
        var t = line.transform;
        Tweens.Kill(t, complete: false);
        t.localScale = Vector3.One * 1.25f;
        t.ScaleTo(Vector3.One, PopSeconds);
    }

    static void Hide(Text? line)
    {
        if (IsAlive(line) && line!.gameObject.activeSelf) line.gameObject.SetActive(false);
    }
}
