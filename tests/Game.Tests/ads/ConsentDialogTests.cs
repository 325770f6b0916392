/*
 * Drives a hand-built consent dialog without the rest of the start-up. Init opens it with a
 * callback, the accept button or GDPRNotNeeded releases it, and InitService returns the routine
 * that holds the start-up until then. Tests step that routine by hand and watch CanLoadGame, the
 * object's active state and the saved acceptance.
 */
using System.Collections;
using Modules.Ads;

namespace Coilclash.Game.Tests.ads;

/// <summary>The dialog on its own: who releases the start-up, when, and what one press runs.</summary>
public sealed class ConsentDialogTests : IDisposable
{
    readonly TestGame _game = new();
    readonly ConsentDialog _dialog;
    readonly Button _accept;

    public ConsentDialogTests()
    {
        _game.WithScene("Empty", _ => { }).Boot();
        var go = new GameObject("ConsentDialog");
        _accept = new GameObject("Accept", go.transform).AddComponent<Button>();
        _dialog = go.AddComponent<ConsentDialog>();
        _dialog._accept = _accept;
        // Starts hidden, so an active dialog later on means that something opened it.
        go.SetActive(false);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>Runs the initializer's routine as the start-up would: true when it ended within the passes.</summary>
    static bool Runs(IEnumerator routine, int passes)
    {
        // Each pass is one MoveNext, so a result of true with one pass means the routine ended on
        // its first step. A routine that has not ended can be passed in again and continues where
        // it stopped.
        for (int i = 0; i < passes; i++)
        {
            if (!routine.MoveNext()) return true;
        }
        return false;
    }

    [Fact]
    public void Two_asks_before_the_acceptance_Should_both_be_answered_by_one_press()
    {
        var ran = new List<string>();
        _dialog.Init(() => ran.Add("first"));
        _dialog.Init(() => ran.Add("second"));
        Assert.True(_dialog.gameObject.activeSelf);
        Assert.False(_dialog.CanLoadGame);

        _accept.onClick.Invoke();

        Assert.Equal(["first", "second"], ran);
        Assert.False(_dialog.gameObject.activeSelf);
        Assert.True(_dialog.CanLoadGame);
        Assert.Equal(1, PlayerPrefs.GetInt(ConsentDialog.GDPR_SHOWN_KEY));
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void The_initializer_Should_ask_by_itself_only_with_auto_init_and_end_once_released(bool autoInit, bool acceptedBefore, bool endsAtOnce)
    {
        // Must be saved before InitService is called, since the earlier acceptance decides whether
        // the routine ends at once.
        if (acceptedBefore) PlayerPrefs.SetInt(ConsentDialog.GDPR_SHOWN_KEY, 1);
        _dialog._autoInit = autoInit;

        var routine = _dialog.InitService();

        Assert.Equal(endsAtOnce, Runs(routine, 1));
        Assert.Equal(autoInit && !acceptedBefore, _dialog.gameObject.activeSelf);
        if (endsAtOnce) return;
        // Without auto init the dialog stays hidden here, yet the routine still holds the
        // start-up.
        Assert.False(Runs(routine, 300), "held until someone answers");
        _dialog.GDPRNotNeeded();
        Assert.True(Runs(routine, 1));
        Assert.False(_dialog.gameObject.activeSelf);
    }

    [Fact]
    public void A_dialog_released_before_its_initializer_ran_Should_not_come_up_by_itself_afterwards()
    {
        _dialog._autoInit = true;
        _dialog.GDPRNotNeeded();

        Assert.True(Runs(_dialog.InitService(), 1));
        Assert.False(_dialog.gameObject.activeSelf);
    }
}
