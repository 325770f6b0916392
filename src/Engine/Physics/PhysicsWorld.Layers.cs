namespace Coilclash.Engine;

// Which layers meet in contacts: every layer meets every layer unless a pair is switched off. The
// table is one bit mask per layer, kept symmetric; queries never look at it.
internal sealed partial class PhysicsWorld
{
    readonly int[] _ignoredLayers = new int[32];

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        if (ignore)
        {
            _ignoredLayers[layer1] |= 1 << layer2;
            _ignoredLayers[layer2] |= 1 << layer1;
        }
        else
        {
            _ignoredLayers[layer1] &= ~(1 << layer2);
            _ignoredLayers[layer2] &= ~(1 << layer1);
        }
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        return (_ignoredLayers[layer1] & (1 << layer2)) != 0;
    }

    bool LayersMeet(Collider a, Collider b) => (_ignoredLayers[a.gameObject.layer] & (1 << b.gameObject.layer)) == 0;

    static void CheckLayer(int layer, string name)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(name, layer, "A layer is a number from 0 to 31.");
    }
}
