using System.Collections;
using Modules.Root.ContainerComponentModel;

namespace Modules.Ads;

/// <summary>
/// The privacy-policy dialog of the start-up: an initializer that holds the start-up until the
/// policy is accepted, once per installation, or until the ad network says no consent is needed
/// here; a player who accepted it on an earlier launch is not held at all. The ad provider drives
/// it once the network has started (<see cref="Init"/> or <see cref="GDPRNotNeeded"/>); with
/// <see cref="_autoInit"/> it asks by itself, for builds whose provider never would. Sits on the
/// dialog's root object, which it shows and hides.
/// </summary>
public sealed class ConsentDialog : AsyncMonoServiceInitializer
{
    /// <summary>Settings-store key: int 1 once the policy was accepted.</summary>
    public const string GDPR_SHOWN_KEY = "qv_uads_gdpr_shown";

    /// <summary>Run <see cref="Init"/> by itself when the start-up starts this initializer.</summary>
    [SerializeField] internal bool _autoInit;

    /// <summary>The accept button.</summary>
    [SerializeField] internal Button? _accept;

    bool _canLoadGame;
    bool _waitsForAsk;

    /// <summary>Whether the start-up may go on: the policy was accepted, or is not needed here.</summary>
    public bool CanLoadGame => _canLoadGame;

    /// <summary>The accept button, for a player's stand-in (the bot) to press.</summary>
    public Button? AcceptButton => _accept;

    public override IEnumerator InitService()
    {
        // The provider that answers the dialog starts with the ads module: make sure it has, also
        // where nothing built the module yet, so that the question is asked at all.
        UAdsFacade.Init();
        // Once the start-up has been released (the network said no consent is needed before this
        // initializer ran), asking by itself would only put up a dialog nobody waits for.
        if (_autoInit && !_canLoadGame) Init(null);
        if (!_canLoadGame && PolicyAccepted) ReleaseReturningPlayer();
        while (!_canLoadGame) yield return null;
    }

    /// <summary>Whether the policy was accepted on this installation before.</summary>
    static bool PolicyAccepted => PlayerPrefs.GetInt(GDPR_SHOWN_KEY, 0) == 1;

    // A player who accepted the policy on an earlier launch has nothing to answer: the start-up
    // goes on at once instead of waiting for the network's start, whose ask then finds the
    // acceptance and is answered at once. The dialog stays across the scene change until then, so
    // that a network that starts after the game scene has loaded still finds it.
    void ReleaseReturningPlayer()
    {
        SetActive(false);
        _canLoadGame = true;
        _waitsForAsk = true;
        DontDestroyOnLoad(gameObject);
    }

    // Once asked, a dialog kept for the ask has done its work: it is not carried on through the game.
    void Answered()
    {
        if (!_waitsForAsk) return;
        _waitsForAsk = false;
        Destroy(gameObject);
    }

    /// <summary>
    /// Shows the dialog when the policy was never accepted here and runs <paramref name="onAcceptPolicy"/>
    /// on acceptance; otherwise runs it at once and releases the start-up. Each call before the
    /// acceptance adds its action: one press runs them all.
    /// </summary>
    public void Init(Action? onAcceptPolicy)
    {
        if (!PolicyAccepted)
        {
            SetActive(true);
            _accept?.onClick.AddListener(() =>
            {
                SetActive(false);
                onAcceptPolicy?.Invoke();
                // Written with the settings at the next save: if the game ends before that, it asks again next time.
                PlayerPrefs.SetInt(GDPR_SHOWN_KEY, 1);
                _canLoadGame = true;
            });
            return;
        }
        SetActive(false);
        onAcceptPolicy?.Invoke();
        _canLoadGame = true;
        Answered();
    }

    /// <summary>No consent is needed here: the dialog goes and the start-up goes on.</summary>
    public void GDPRNotNeeded()
    {
        SetActive(false);
        _canLoadGame = true;
        Answered();
    }

    public void SetActive(bool active) => gameObject.SetActive(active);
}
