using Modules.Ads;

namespace Modules.PlayerBot;

/// <summary>
/// The bot's finger on the consent dialog, so that a bot run gets through a first launch: once the
/// dialog has been on screen for a short while (real time: the dialog waits for no game time), it
/// presses the accept button, as a player would.
/// </summary>
public sealed class PlayerBotConsent : Behaviour
{
    /// <summary>The dialog to accept.</summary>
    [SerializeField] internal ConsentDialog? _dialog;

    /// <summary>Seconds the bot reads the dialog before it accepts.</summary>
    [SerializeField] internal float _acceptAfter = 0.5f;

    float _reading;

    protected override void Update()
    {
        if (!IsAlive(_dialog) || !_dialog!.gameObject.activeInHierarchy)
        {
            _reading = 0f;
            return;
        }
        _reading += Time.unscaledDeltaTime;
        if (_reading < _acceptAfter || _dialog.AcceptButton is not { } accept || !accept.IsInteractable()) return;
        _reading = 0f;
        accept.onClick.Invoke();
    }
}
