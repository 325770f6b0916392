using UICoreECS;

namespace Modules.DesktopControls;

/// <summary>
/// A menu the keyboard and the gamepad can work as well as the mouse: a column of buttons, one of
/// them selected and marked by its focus ring. Up and down move the selection (coming round at
/// the ends), activating clicks the selected button, left and right step a settings row, and back
/// asks for the menu's back command. The pointer selects what it passes over. The screen that holds
/// the menu opens it when it shows and closes it as it starts to hide.
/// </summary>
public sealed class MenuList : AUIEntity
{
    [SerializeField] internal List<Button?> _items = new();

    /// <summary>Per item, the ring shown while it is selected (none for an item without one).</summary>
    [SerializeField] internal List<GameObject?> _rings = new();

    /// <summary>The item selected when the menu opens.</summary>
    [SerializeField] internal int _defaultIndex;

    /// <summary>What back asks for; nothing when <see cref="_hasBack"/> is false.</summary>
    [SerializeField] internal MenuCommand _backCommand;

    [SerializeField] internal bool _hasBack;

    /// <summary>The items stand in a row: left and right move the selection as up and down do.</summary>
    [SerializeField] internal bool _horizontal;

    EcsWorld? _world;
    int _selected = -1;

    public int Selected => _selected;

    public int Count => _items.Count;

    /// <summary>Whether back asks for something (the title's menu has no way back).</summary>
    public bool HasBack => _hasBack;

    /// <summary>The selected button, or null.</summary>
    public Button? SelectedButton => _selected >= 0 && _selected < _items.Count && IsAlive(_items[_selected]) ? _items[_selected] : null;

    /// <summary>Adds an item at the bottom of the menu, with the ring that marks it.</summary>
    public void Add(Button item, GameObject? ring)
    {
        ArgumentNullException.ThrowIfNull(item);
        _items.Add(item);
        _rings.Add(ring);
        ring?.SetActive(false);
        (item.GetComponent<MenuItem>() ?? item.gameObject.AddComponent<MenuItem>()).Bind(this, _items.Count - 1);
    }

    /// <summary>The screen hands the menu the world its back command goes to.</summary>
    public override void Init(EcsWorld world, EcsEntity screen) => _world = world;

    protected override void Awake()
    {
        for (int i = 0; i < _items.Count; i++)
        {
            if (IsAlive(_items[i])) (_items[i]!.GetComponent<MenuItem>() ?? _items[i]!.gameObject.AddComponent<MenuItem>()).Bind(this, i);
        }
    }

    /// <summary>Puts the menu on top with its default item selected; the screen calls it when it shows.</summary>
    public void Open()
    {
        Select(_defaultIndex);
        MenuStack.Push(this);
    }

    /// <summary>Takes the menu off the stack; the screen calls it as it starts to hide.</summary>
    public void Close() => MenuStack.Remove(this);

    protected override void OnDisable() => MenuStack.Remove(this);

    public void Select(int index)
    {
        if (_items.Count == 0) return;
        _selected = Math.Clamp(index, 0, _items.Count - 1);
        for (int i = 0; i < _rings.Count; i++)
        {
            var ring = _rings[i];
            if (IsAlive(ring) && ring!.activeSelf != (i == _selected)) ring.SetActive(i == _selected);
        }
    }

    /// <summary>Moves the selection by <paramref name="by"/> places over the items that can be worked, coming round at the ends.</summary>
    public void Move(int by)
    {
        int count = _items.Count;
        if (count == 0 || by == 0) return;
        int step = Math.Sign(by);
        int index = _selected < 0 ? _defaultIndex : _selected;
        for (int tries = 0; tries < count; tries++)
        {
            index = ((index + step) % count + count) % count;
            if (Workable(_items[index])) break;
        }
        Select(index);
    }

    /// <summary>Clicks the selected item.</summary>
    public void Activate()
    {
        SelectedButton?.Press();
    }

    /// <summary>Steps the selected settings row by <paramref name="by"/>; in a row of buttons, moves the selection.</summary>
    public void Adjust(int by)
    {
        if (SelectedButton?.GetComponentInParent<SettingRowView>() is { } row) row.Step(by);
        else if (_horizontal) Move(by);
    }

    /// <summary>Asks for the menu's back command; false when it has none.</summary>
    public bool Back()
    {
        if (!_hasBack || _world is null || !_world.IsAlive()) return false;
        _world.NewEntity().Get<MenuRequest>().Command = _backCommand;
        return true;
    }

    static bool Workable(Button? button) => IsAlive(button) && button!.isActiveAndEnabled && button.IsInteractable();
}
