/*
 * Runs the balance labels through whole frames of systems. The constructor chains the payer, the
 * currency provider's group, the label reader and the end-of-frame group, in that order, so a
 * payment made early in a frame can be seen in the label text before that frame ends. The wallets
 * are reached through the payer, whose facade field is filled by injection during Init.
 */
using Modules.Currency;
using UICoreECS;

namespace Coilclash.Game.Tests.currency;

public class WalletUITests : IDisposable
{
    readonly TestGame _game = new();
    readonly EcsWorld _world = new();
    readonly EcsSystems _systems;
    readonly Payer _payer = new();
    readonly LabelReader _reader = new();

    public WalletUITests()
    {
        // UIUpdate is registered for removal here because the tests create it by hand. The group
        // is made first, as the provider takes it as an argument, but is added last so that its
        // clean-up follows the readers.
        var endFrame = new EcsSystems(_world, "EndFrame").OneFrame<UIUpdate>();
        _systems = new EcsSystems(_world).Add(_payer);
        _systems.Add(new CurrencyProvider().GetSystems(_world, endFrame, _systems)).Add(_reader).Add(endFrame).Init();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>Pays into the player's wallet from inside the frame, before the currency group runs.</summary>
    sealed class Payer : IEcsRunSystem
    {
        /// <summary>
        /// Null until Init has injected the facade, so the wallets can be used only after the
        /// constructor has finished.
        /// </summary>
        WalletsFacade _wallets = null!;
        public int Pay;

        public WalletsFacade Wallets => _wallets;

        public void Run()
        {
            // Zero means nothing to pay. Resetting Pay afterwards keeps one payment from being
            // added again in the next frame.
            if (Pay == 0) return;
            _wallets.Player.Amount += Pay;
            Pay = 0;
        }
    }

    /// <summary>Reads the labels after the currency group, in the same frame.</summary>
    sealed class LabelReader : IEcsRunSystem
    {
        public Text? Label;
        public string? Seen;

        /// <summary>
        /// Keeps the text as it stands at this point of the frame, so a label written later in the
        /// frame would not show here. Without a label it is null.
        /// </summary>
        public void Run() => Seen = Label?.text;
    }

    WalletsFacade Wallets => _payer.Wallets;

    Text Label(WalletType wallet, string initial = "")
    {
        var go = new GameObject("Wallet " + wallet);
        var text = go.AddComponent<Text>();
        text.text = initial;
        var element = go.AddComponent<WalletUI>();
        element.Wallet = wallet;
        element.Text = text;
        // Init registers the element in the world, so the wallet type and the text are set before
        // it.
        element.Init(_world, default);
        return text;
    }

    [Fact]
    public void Init_Should_register_the_element_on_an_entity_of_its_own()
    {
        var text = Label(WalletType.Player);

        var views = (EcsFilter<WalletUIView>)_world.GetFilter(typeof(EcsFilter<WalletUIView>));
        Assert.Equal(1, views.GetEntitiesCount());
        Assert.Same(text, views.Get1(0).View.Text);
    }

    [Fact]
    public void A_label_Should_show_its_wallet_s_new_balance_in_the_frame_of_the_change()
    {
        var player = Label(WalletType.Player, "old");
        var reward = Label(WalletType.RoundReward, "old");
        _reader.Label = player;

        _payer.Pay = 42;
        _systems.Run();

        Assert.Equal("42", _reader.Seen);
        // The reward balance is still 0 and was not paid into, yet its label goes from "old" to
        // "0".
        Assert.Equal("0", reward.text);
    }

    [Fact]
    public void Labels_Should_be_written_only_in_frames_with_a_change_or_a_screen_refresh()
    {
        var player = Label(WalletType.Player, "old");
        _systems.Run();
        // Registering a label does not write it: without a signal or a refresh the first frame
        // leaves the old text.
        Assert.Equal("old", player.text);

        // Any wallet's change rewrites every label.
        Wallets.AddRoundReward(5);
        _systems.Run();
        Assert.Equal("0", player.text);

        player.text = "stale";
        _systems.Run(); // the change's signal went at the end of the last frame
        Assert.Equal("stale", player.text);

        // Asks for a refresh with no balance changed, so the rewrite to "0" below can come only
        // from this component.
        _world.NewEntity().Get<UIUpdate>();
        _systems.Run();
        Assert.Equal("0", player.text);
    }

    [Theory]
    [InlineData(-5, "-5")]
    [InlineData(1234567, "1234567")]
    public void A_balance_Should_show_as_a_plain_decimal(int amount, string shown)
    {
        // The label starts with empty text, so the expected string, with its sign and without
        // digit grouping, must come from the frame below.
        var reward = Label(WalletType.RoundReward);

        Wallets.RoundReward.Amount = amount;
        _systems.Run();

        Assert.Equal(shown, reward.text);
    }

    [Fact]
    public void A_label_destroyed_with_its_screen_Should_be_passed_over()
    {
        var gone = Label(WalletType.Player);
        var kept = Label(WalletType.Player);
        // The destroyed label was registered before the kept one, so a pass that broke off at it
        // would leave the kept label without its "8".
        EngineObject.DestroyImmediate(gone.gameObject);

        Wallets.Player.Amount = 8;
        _systems.Run();

        Assert.Equal("8", kept.text);
    }
}
