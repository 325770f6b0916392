/*
 * Journals each countdown request and keeps its completion until the test calls Finish, so a test
 * can act while the countdown is still active.
 */
using Modules.Ads;

namespace Coilclash.Game.Tests.ads;

/// <summary>A countdown that ends when the test says so.</summary>
public sealed class ManualCountdown(AdJournal journal) : IAdCountdown
{
    Action? _onComplete;

    public bool Running { get; private set; }

    public void DoCountdown(float countdownDurationInSeconds, Action? onComplete)
    {
        journal.Add($"countdown {countdownDurationInSeconds}");
        _onComplete = onComplete;
        Running = true;
    }

    public bool IsAdCountdownActive() => Running;

    public void Finish()
    {
        // Cleared first, so the completion already sees the countdown as inactive.
        Running = false;
        _onComplete?.Invoke();
    }
}
