using static Coilclash.Engine.Tests.Colliders.PhysicsScene;

namespace Coilclash.Engine.Tests.Colliders;

/// <summary>Layer pairs switched off for contacts: never heard, still found by queries, heard again once switched back on.</summary>
public sealed class LayerCollisionTests
{
    [Fact]
    public void An_ignored_layer_pair_Should_report_no_contact_while_other_pairs_and_queries_go_on()
    {
        using var game = new TestGame();
        Physics.IgnoreLayerCollision(7, 6);
        var head = Sphere("head", new Vector3(0f, 0f, 10f), trigger: true);
        head.gameObject.layer = 7;
        var heard = head.gameObject.AddComponent<ContactRecorder>();
        var food = Sphere("food", Vector3.Zero, trigger: true);
        food.gameObject.layer = 6;
        var wall = Box("wall", new Vector3(1.2f, 0f, 0f), Vector3.One);
        wall.gameObject.layer = 7;
        Settle(game);

        head.transform.position = new Vector3(0.3f, 0f, 0f); // into the food and the wall at once
        game.RunFrames(6);

        Assert.Equal(["head>wall"], heard.Heard);
        Assert.True(Physics.GetIgnoreLayerCollision(6, 7), "the table is symmetric");
        var found = new Collider[4];
        Assert.Equal(3, Physics.OverlapSphereNonAlloc(new Vector3(0.3f, 0f, 0f), 1f, found, 1 << 6 | 1 << 7));

        // Switched back on, the pair that has touched all along begins at the next step.
        Physics.IgnoreLayerCollision(6, 7, ignore: false);
        game.RunFrames(3);
        Assert.Equal(["head>wall", "head>food"], heard.Heard);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 32)]
    public void A_layer_outside_0_to_31_Should_be_refused(int layer1, int layer2)
    {
        using var game = new TestGame();
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.IgnoreLayerCollision(layer1, layer2));
    }
}
