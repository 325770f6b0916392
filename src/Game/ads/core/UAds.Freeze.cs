namespace Modules.Ads;

// The game's time stands still while an ad is on screen.
public sealed partial class UAds
{
    // Set from the moment an ad is handed to the provider until its completion (or failure) report.
    bool _frozen;
    float _timeScaleBeforeAd = 1f;

    /// <summary>Whether this core has stopped the game's time for an ad on screen.</summary>
    public bool IsGameFrozenForAd => _frozen;

    void FreezeTime()
    {
        // The scale the game ran at is what comes back: a game paused before the ad stays paused after it.
        if (!_frozen) _timeScaleBeforeAd = Time.timeScale;
        _frozen = true;
        Time.timeScale = 0f;
    }

    void RestoreTime()
    {
        // A second report for the same ad (a granted reward, then the close) finds the time running already.
        if (!_frozen) return;
        _frozen = false;
        Time.timeScale = _timeScaleBeforeAd;
    }

    /// <summary>Runs a completion step; whatever it does, the game's time runs again afterwards.</summary>
    void Completing(Action step)
    {
        try
        {
            step();
        }
        finally
        {
            RestoreTime();
        }
    }
}
