/*
 * Checks Material as a store of named colours and floats. The base colour and outline properties
 * exist from the start, and other names come into being when first set. The color property, the
 * IColored interface and the named colour all reach one value, and HasOutline is derived from the
 * outline's alpha and width. The remaining tests cover copying, null names and allocation. No
 * TestGame is needed, since a material stands on its own.
 */
namespace Coilclash.Engine.Tests.Rendering;

public class MaterialTests
{
    static readonly Color _green = new(0f, 1f, 0f);

    [Theory]
    [InlineData(Material.ColorProperty)]
    [InlineData(Material.OutlineColorProperty)]
    [InlineData("_EmissionColor")]
    public void SetColor_Should_be_read_back_by_GetColor_and_make_the_property_exist(string property)
    {
        var material = new Material();
        material.SetColor(property, _green);

        Assert.Equal(_green, material.GetColor(property));
        Assert.True(material.HasProperty(property));
    }

    [Fact]
    public void The_base_colour_Should_be_the_Color_property()
    {
        var material = new Material(Color.red);
        Assert.Equal(Color.red, material.GetColor(Material.ColorProperty));

        material.SetColor(Material.ColorProperty, Color.blue);
        Assert.Equal(Color.blue, material.color);

        ((IColored)material).color = Color.yellow;
        Assert.Equal(Color.yellow, material.GetColor("_Color"));
    }

    [Fact]
    public void A_new_material_Should_have_the_shader_properties_but_no_outline_and_no_others()
    {
        var material = new Material();

        Assert.True(material.HasProperty(Material.OutlineColorProperty));
        Assert.True(material.HasProperty(Material.OutlineWidthProperty));
        // The outline colour starts clear, with alpha 0, which is enough to keep HasOutline false
        // whatever the default width.
        Assert.Equal(Color.clear, material.GetColor(Material.OutlineColorProperty));
        Assert.Equal(Material.DefaultOutlineWidth, material.GetFloat(Material.OutlineWidthProperty));
        Assert.False(material.HasOutline);
        Assert.False(material.HasProperty("_Glossiness"));
        // Reading a name that was never set gives a default instead of throwing, so HasProperty is
        // the way to tell an unset value from a stored zero.
        Assert.Equal(default, material.GetColor("_Glossiness"));
        Assert.Equal(0f, material.GetFloat("_Glossiness"));
    }

    [Theory]
    [InlineData(1f, 0.04f, true)]
    [InlineData(0.5f, 0.04f, true)]
    [InlineData(0f, 0.04f, false)]
    [InlineData(1f, 0f, false)]
    public void An_outline_Should_be_drawn_only_with_some_alpha_and_some_width(float alpha, float width, bool outlined)
    {
        var material = new Material();
        material.SetColor(Material.OutlineColorProperty, Color.red.WithAlpha(alpha));
        material.SetFloat(Material.OutlineWidthProperty, width);

        Assert.Equal(outlined, material.HasOutline);
        // The width reads back as set even when zero alpha keeps the outline from being drawn.
        Assert.Equal(width, material.OutlineWidth);
    }

    [Fact]
    public void Named_values_Should_be_replaced_in_place_and_kept_apart_by_kind()
    {
        var material = new Material();
        material.SetColor("_Tint", Color.red);
        material.SetColor("_Tint", Color.blue);
        // A float under the same name must not overwrite the colour, as the two kinds are looked
        // up separately.
        material.SetFloat("_Tint", 3f);

        Assert.Equal(Color.blue, material.GetColor("_Tint"));
        Assert.Equal(3f, material.GetFloat("_Tint"));
    }

    [Fact]
    public void The_copy_constructor_Should_copy_every_property_and_share_nothing()
    {
        var source = new Material(Color.red, "Scales");
        source.SetColor(Material.OutlineColorProperty, _green);
        source.SetFloat(Material.OutlineWidthProperty, 0.1f);
        source.SetColor("_Tint", Color.blue);
        source.SetFloat("_Speed", 2f);

        var copy = new Material(source);
        // The source changes only after the copy is made, so a store shared between the two would
        // show the new values in the copy.
        source.SetColor("_Tint", Color.yellow);
        source.SetFloat("_Speed", 5f);
        source.color = Color.white;

        Assert.Equal("Scales", copy.name);
        Assert.Equal(Color.red, copy.color);
        Assert.Equal(_green, copy.GetColor(Material.OutlineColorProperty));
        Assert.Equal(0.1f, copy.GetFloat(Material.OutlineWidthProperty));
        Assert.Equal(Color.blue, copy.GetColor("_Tint"));
        Assert.Equal(2f, copy.GetFloat("_Speed"));
    }

    [Fact]
    public void Setting_existing_properties_every_frame_Should_not_allocate()
    {
        var material = new Material();
        // Both names are set before measuring, because adding a new name may need memory while
        // replacing its value must not.
        material.SetColor("_Tint", Color.red);
        material.SetFloat("_Speed", 1f);
        string outline = Material.OutlineColorProperty;
        // The first calls may JIT-compile; measure the steady state.
        for (int i = 0; i < 10; i++) SetAll(material, outline, i);

        // The counter covers only the current thread, so work on other threads cannot disturb the
        // exact zero expected below.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) SetAll(material, outline, i);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    static void SetAll(Material material, string outline, int frame)
    {
        // The colour alternates and the float differs on each call, so the values really are
        // written and not merely found unchanged.
        var color = frame % 2 == 0 ? Color.red : Color.green;
        material.SetColor(outline, color);
        material.SetColor("_Tint", color);
        material.SetFloat("_Speed", frame);
    }

    [Fact]
    public void A_null_property_name_Should_be_refused()
    {
        var material = new Material();
        Assert.Throws<ArgumentNullException>(() => material.SetColor(null!, Color.red));
        Assert.Throws<ArgumentNullException>(() => material.HasProperty(null!));
    }
}
