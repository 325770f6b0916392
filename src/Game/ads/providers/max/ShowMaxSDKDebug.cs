namespace Code.Coilclash.UI.UnityComponents;

/// <summary>
/// The button that opens the ad SDK's mediation debugger. It starts hidden, as nothing a player
/// should meet; <see cref="_revealKey"/> (F9) shows and hides it for whoever needs it. It sits on
/// an object above the button's, so that it still hears the key while the button is hidden.
/// </summary>
public sealed class ShowMaxSDKDebug : Behaviour
{
    public Button? button;

    /// <summary>The key that shows or hides the button; <see cref="KeyCode.None"/> never does.</summary>
    [SerializeField] internal KeyCode _revealKey = KeyCode.F9;

    protected override void Awake()
    {
        if (button is null) return;
        button.onClick.AddListener(ShowMaxSDKDebugScreen);
        button.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (button is null || _revealKey == KeyCode.None || !Input.GetKeyDown(_revealKey)) return;
        button.gameObject.SetActive(!button.gameObject.activeSelf);
    }

    /// <summary>Opens the SDK's mediation debugger.</summary>
    public void ShowMaxSDKDebugScreen() => EngineContext.Current.Platform.AdMediation.ShowMediationDebugger();
}
