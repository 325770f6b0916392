namespace Coilclash.Engine;

/// <summary>Why an ad could not be loaded or shown.</summary>
public enum AdErrorCode
{
    /// <summary>No cause given.</summary>
    Unspecified,

    /// <summary>The network answered but had no ad to give.</summary>
    NoFill,

    /// <summary>The request reached no answer in time.</summary>
    NetworkTimeout,

    /// <summary>The request failed on the way.</summary>
    NetworkError,

    /// <summary>There is no ad network at all.</summary>
    NoNetwork,

    /// <summary>The network failed inside itself.</summary>
    InternalError,

    /// <summary>A show was asked for an ad that was not loaded.</summary>
    AdNotReady,

    /// <summary>A full-window ad was asked for while another one was on screen.</summary>
    FullscreenAdAlreadyShowing,
}
