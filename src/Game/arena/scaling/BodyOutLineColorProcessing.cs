using System.Runtime.CompilerServices;
using Modules.Coilclash.LevelController;

namespace Modules.Coilclash.Dragons;

/// <summary>
/// Every frame, outlines each enemy in green when the player's dragon is strictly longer (the
/// player may bite it) and in red otherwise, on every material of every part. Without a player
/// the outlines keep their last colours.
/// </summary>
public sealed class BodyOutLineColorProcessing : IEcsRunSystem
{
    /// <summary>The material property the outline is drawn with.</summary>
    public const string OutlineColorProperty = "_OutlineColor";

    /// <summary>An enemy the player can beat.</summary>
    public static readonly Color Weaker = new(0f, 1f, 0f, 1f);

    /// <summary>An enemy at least as long as the player.</summary>
    public static readonly Color Stronger = new(1f, 0f, 0f, 1f);

    EcsFilter<DragonHead, PlayerTag> _player = null!;
    EcsFilter<DragonHead>.Exclude<PlayerTag> _enemy = null!;

    // What each enemy was last painted with, and how many parts it had then: nothing else writes a
    // dragon's outline, so an enemy whose colour and length are unchanged is already right. Held
    // weakly by the enemy's part list, so that a dead dragon's entry goes with it.
    readonly ConditionalWeakTable<List<DragonBody>, Painted> _painted = new();

    public void Run()
    {
        foreach (var p in _player)
        {
            int playerLength = _player.Get1(p).BodyParts.Count;
            foreach (var e in _enemy)
            {
                ref var enemy = ref _enemy.Get1(e);
                var color = playerLength - 1 >= enemy.BodyParts.Count ? Weaker : Stronger;
                var body = enemy.Body;
                var painted = _painted.GetValue(body, static _ => new Painted());
                if (painted.Parts == body.Count && painted.Color == color) continue;
                Paint(body, color);
                painted.Parts = body.Count;
                painted.Color = color;
            }
        }
    }

    static void Paint(List<DragonBody> parts, Color color)
    {
        for (int p = 0; p < parts.Count; p++)
        {
            var renderers = parts[p].ViewRenderers;
            if (renderers is null) continue;
            for (int r = 0; r < renderers.Count; r++)
            {
                var renderer = renderers[r];
                if (!EngineObject.IsAlive(renderer)) continue;
                // The renderer's own copies: enemies share their templates' materials.
                var materials = renderer.materials;
                for (int m = 0; m < materials.Length; m++) materials[m].SetColor(OutlineColorProperty, color);
            }
        }
    }

    sealed class Painted
    {
        public int Parts = -1;
        public Color Color;
    }
}
