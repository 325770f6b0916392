using Modules.Coilclash.Dragons.EntityTemplates;

namespace Coilclash.Content.Arena.Dragons;

/// <summary>
/// The floating label over an enemy's head: its flag and its name on a small world-space canvas.
/// The canvas object is the label's holder, which the game hides for the player's own dragon.
/// </summary>
internal static class NameLabelBuilder
{
    /// <summary>Height of the label above the head's origin, clear of the horns.</summary>
    public const float Height = 2.8f;

    static readonly Vector2 _size = new(240f, 36f);
    static readonly Vector2 _flagSize = new(36f, 24f);

    public static void AddTo(DragonHeadTemplate template)
    {
        var holder = new GameObject("Label", template.transform);
        holder.transform.localPosition = new Vector3(0f, Height, 0f);
        var canvas = holder.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.rectTransform.sizeDelta = _size;

        // The flag sits left of the centre and the name right of it, so the pair stays centred over the head for names of usual length.
        var flag = Ui.UiFactory.Panel("Flag", holder.transform, new Vector2(0.5f, 0.5f), new Vector2(-_flagSize.X * 0.5f - 4f, 0f), _flagSize,
            Color.white, ImageShape.Rectangle);
        flag.raycastTarget = false;
        flag.preserveAspect = true;
        // The rim keeps the name, in its dragon's colour, readable on pale floors as on dark ones.
        var name = Ui.UiFactory.RimmedLabel("Name", holder.transform, new Vector2(0.5f, 0.5f), new Vector2(4f, 0f), new Vector2(_size.X * 0.5f, _size.Y),
            "", fontSize: 22, alignment: TextAnchor.MiddleLeft);
        name.rectTransform.pivot = new Vector2(0f, 0.5f);
        name.horizontalOverflow = HorizontalWrapMode.Overflow;

        template._nameLabel = name;
        template._countryImage = flag;
    }
}
