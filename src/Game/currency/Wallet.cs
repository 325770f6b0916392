namespace Modules.Currency;

/// <summary>
/// One integer balance, kept in the settings store under <see cref="WALLET_SAVE_KEY"/> followed by
/// the wallet's index. Every write is stored at once and, while the wallet has a live world,
/// announced there with a <see cref="CurrencyChangedSignal"/> on a new entity.
/// </summary>
public sealed class Wallet
{
    public const string WALLET_SAVE_KEY = "c_wallet_";

    int _amount;
    readonly int _id;
    EcsWorld? _world;

    // Built once: the key is asked for on every write.
    readonly string _saveKey;

    public Wallet(EcsWorld world, int id) : this(id) => _world = world;

    public Wallet(int id)
    {
        _id = id;
        _saveKey = WALLET_SAVE_KEY + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public int ID => _id;

    /// <summary>The balance. Setting it announces the change (when the wallet has a live world) and stores it.</summary>
    public int Amount
    {
        get => _amount;
        set
        {
            _amount = value;
            // The application's wallets outlive a game scene's world; between a world's end and the
            // next scene's binding there is nobody to tell, and the balance must still be stored.
            if (_world is not null && _world.IsAlive()) _world.NewEntity().Get<CurrencyChangedSignal>();
            Save();
        }
    }

    public void SetWorld(EcsWorld world) => _world = world;

    /// <summary>Writes the balance and flushes the settings store to disk.</summary>
    public void Save()
    {
        PlayerPrefs.SetInt(_saveKey, _amount);
        PlayerPrefs.Save();
    }

    /// <summary>Reads the stored balance, 0 when none is stored; announces and stores nothing.</summary>
    public void Load() => _amount = PlayerPrefs.GetInt(_saveKey, 0);

    /// <summary>Moves the whole balance into <paramref name="target"/>; both wallets announce and store.</summary>
    public void TransitAll(Wallet target)
    {
        target.Amount = target.Amount + _amount;
        Amount = 0;
    }
}
