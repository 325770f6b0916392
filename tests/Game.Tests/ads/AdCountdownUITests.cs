/*
 * Runs the ad countdown frame by frame and checks what it shows, when its completion runs and when
 * its panel closes. Start begins a count whose completion writes to _journal, and Watch steps the
 * game and adds number changes and punches to the same list. The order of the entries is therefore
 * the order of events, which the tests compare. Start has to come before Watch, because Watch
 * reports only differences from what it finds on entry.
 */
using Coilclash.Content.Ads;
using Modules.Ads;

namespace Coilclash.Game.Tests.ads;

/// <summary>The countdown as the game ships it, instantiated from its template.</summary>
public class AdCountdownUITests : IDisposable
{
    readonly TestGame _game = new();
    readonly AdCountdownUI _countdown;
    readonly List<string> _journal = new();

    public AdCountdownUITests()
    {
        // An empty scene is booted first, so the countdown is created in a running game with
        // nothing else in the scene.
        _game.WithScene("Empty", _ => { }).Boot();
        _countdown = EngineObject.Instantiate(AdCountdownTemplate.Build()).GetComponent<AdCountdownUI>()!;
    }

    public void Dispose() => _game.Dispose();

    GameObject Panel => _countdown.countdownPanel!.gameObject;

    Text Label => _countdown.countdownTimeText!;

    /// <summary>Runs frames, writing down each new number, each punch that starts and the frame the completion ran in.</summary>
    void Watch(int frames)
    {
        // The state on entry is the baseline, so the number that Start already put up is not
        // written down. Entries appear only for later changes.
        string shown = Label.text;
        bool punching = Tweens.IsTweening(Label.transform);
        for (int i = 0; i < frames; i++)
        {
            _game.Step();
            if (Label.text != shown) _journal.Add(Label.text == "0" ? $"shows 0 at frame {Time.frameCount}" : $"shows {Label.text}");
            shown = Label.text;
            // Only the step from not tweening to tweening counts as a punch. One that began while
            // another was still running would not be seen.
            bool now = Tweens.IsTweening(Label.transform);
            if (now && !punching) _journal.Add("punch");
            punching = now;
        }
    }

    void Start(float seconds, string name = "ad") => _countdown.DoCountdown(seconds, () => _journal.Add($"{name} starts at frame {Time.frameCount}"));

    [Fact]
    public void The_panel_Should_start_hidden_and_a_3_second_count_Should_show_3_2_1_0_with_a_punch_each_then_start_the_ad_and_close()
    {
        Assert.False(Panel.activeSelf);
        Assert.Equal(new Vector3(0.01f), Panel.transform.localScale);

        Start(3f);
        Assert.True(Panel.activeSelf);
        Assert.Equal("3", Label.text);
        Assert.True(_countdown.IsAdCountdownActive());
        // 240 frames leave room after the three seconds, which take about 180 frames, for the
        // completion and the closing of the panel.
        Watch(240);

        // 0 shows in the frame the time runs out, the ad starts in the next one.
        int zero = int.Parse(_journal.Single(e => e.StartsWith("shows 0", StringComparison.Ordinal)).Split(' ')[^1]);
        Assert.InRange(zero, 180, 182);
        Assert.Equal(["shows 2", "punch", "shows 1", "punch", $"shows 0 at frame {zero}", "punch", $"ad starts at frame {zero + 1}"], _journal);
        Assert.False(_countdown.IsAdCountdownActive());
        Assert.Equal(-1, _countdown.CurrentTimeInSeconds);
        Assert.False(Panel.activeSelf, "the panel closed 0.4 s after the count");
    }

    [Fact]
    public void A_count_of_2_5_seconds_Should_show_the_ceiling_first()
    {
        Start(2.5f);
        Assert.Equal("3", Label.text);
        // 2.5 seconds are about 150 frames, so the count is over well within 200.
        Watch(200);

        // The cut to seven characters drops the frame number that the entry for 0 carries.
        Assert.Equal(["shows 2", "shows 1", "shows 0"], _journal.Where(e => e.StartsWith("shows", StringComparison.Ordinal)).Select(e => e[..7]));
    }

    [Fact]
    public void The_count_Should_stand_still_while_the_game_is_paused_and_the_panel_still_animates()
    {
        Start(1f);
        // The count follows the scaled time and must stop, while the panel still has to grow from
        // 0.01 to full size during these frames.
        Time.timeScale = 0f;
        Watch(300);
        Assert.True(_countdown.IsAdCountdownActive());
        Assert.Equal("1", Label.text);
        Assert.Equal(Vector3.One, Panel.transform.localScale);

        Time.timeScale = 1f;
        Watch(120);
        Assert.Single(_journal, e => e.StartsWith("ad starts", StringComparison.Ordinal));
    }

    [Fact]
    public void A_count_asked_for_while_one_runs_Should_restart_it_and_run_only_the_latest_completion_once()
    {
        Start(3f, "first");
        // 90 frames are about half of the first count, so it is still running when the second one
        // replaces it.
        Watch(90);
        Start(2f, "second");
        Assert.Equal("2", Label.text);
        Watch(300);

        // Only completions write "starts", so one entry named "second" proves that the first
        // completion was dropped and the second ran once.
        Assert.Equal(["second"], _journal.Where(e => e.Contains("starts", StringComparison.Ordinal)).Select(e => e.Split(' ')[0]));
    }
}
