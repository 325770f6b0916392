using System.Globalization;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// The GLSL of the outline passes, written for one reach (how many pixels away a ring pixel can be
/// from its shape, see <see cref="OutlineRing.Reach"/>) so that every loop has fixed bounds and
/// unrolls. The search for the nearest outlined shape around each pixel is split in two 1D passes,
/// each working out four pixels per fragment so that what they read is read once for four results,
/// before the composite:
/// <list type="number">
/// <item>the row pass finds, for each pixel, the nearest outlined pixel along its row and the nearest
/// one of another shape (two "slots": tag and x offset);</item>
/// <item>the column pass looks up and down the columns at those slots and keeps, for each pixel, the
/// nearest one of a shape other than the pixel's own (an offset in 8 bits, four pixels a texel);</item>
/// <item>the composite copies the scene's colour and, where that nearest shape is in front of the
/// pixel, paints its outline colour.</item>
/// </list>
/// All three run only on the tiles near outlined shapes (see <see cref="OutlineTiles"/>); the
/// scene's picture is copied onto the window before the composite paints those tiles.
/// A slot is packed as tag × 16 + (dx + 8), 0 for none; two slots as first + second × 4096: an
/// integer below 2^24, exact in a 32-bit float channel.
/// </summary>
internal static class OutlineShaders
{
    /// <summary>Pixels of a row that one fragment of the row pass works out: one per channel of its output.</summary>
    public const int RowGroup = 4;

    // Runs of tiles (see OutlineTiles), their corners in tile units, scaled to the pass's own target.
    public const string Vertex = """
        #version 330
        layout(location = 0) in vec2 tileCorner;
        uniform vec2 tileToClip;
        void main()
        {
            gl_Position = vec4(tileCorner * tileToClip - 1.0, 0.0, 1.0);
        }
        """;

    public static string RowFragment(int reach) => Fill("""
        #version 330
        uniform sampler2D sceneOutline;
        out vec4 rowSlots;
        const int Reach = @REACH;
        const int Group = @GROUP;
        void main()
        {
            int lastX = textureSize(sceneOutline, 0).x - 1;
            int y = int(gl_FragCoord.y);
            int start = int(gl_FragCoord.x) * Group - Reach;
            float tags[Group + 2 * Reach];
            for (int i = 0; i < Group + 2 * Reach; i++)
                tags[i] = floor(texelFetch(sceneOutline, ivec2(clamp(start + i, 0, lastX), y), 0).a * 255.0 + 0.5);
            vec4 slots;
            for (int k = 0; k < Group; k++)
            {
                float first = 0.0;
                float firstTag = 0.0;
                float second = 0.0;
                // Nearest first: 0, +1, -1, +2, -2, ...
                for (int i = 0; i < 2 * Reach + 1; i++)
                {
                    int dx = (i & 1) == 1 ? (i + 1) / 2 : -(i / 2);
                    float tag = tags[Reach + k + dx];
                    float slot = tag * 16.0 + float(dx + 8);
                    bool takeFirst = first == 0.0 && tag > 0.0;
                    bool takeSecond = !takeFirst && second == 0.0 && tag > 0.0 && tag != firstTag;
                    firstTag = takeFirst ? tag : firstTag;
                    first = takeFirst ? slot : first;
                    second = takeSecond ? slot : second;
                }
                slots[k] = first + second * 4096.0;
            }
            rowSlots = slots;
        }
        """, reach);

    // For the four pixels of a row texel at once (one per channel, as vectors): the row slots above
    // and below give the nearest pixel of a shape other than the pixel's own; its offset is written
    // as (dx + 7) * 15 + (dy + 7) + 1 in 8 bits, 0 for none.
    public static string ColumnFragment(int reach) => Fill("""
        #version 330
        uniform sampler2D rowSlots;
        out vec4 nearest;
        const int Reach = @REACH;
        bvec4 both(bvec4 a, bvec4 b) { return bvec4(a.x && b.x, a.y && b.y, a.z && b.z, a.w && b.w); }
        void main()
        {
            ivec2 here = ivec2(gl_FragCoord.xy);
            int lastY = textureSize(rowSlots, 0).y - 1;

            // The pixels' own row: a first slot at dx 0 is the pixel itself, when it is outlined.
            vec4 pair = texelFetch(rowSlots, here, 0);
            vec4 first = pair - floor(pair / 4096.0) * 4096.0;
            vec4 firstTag = floor(first / 16.0);
            vec4 own = mix(vec4(0.0), firstTag, equal(first - firstTag * 16.0, vec4(8.0)));

            vec4 best = vec4(1e6);
            vec4 code = vec4(0.0);
            for (int dy = -Reach; dy <= Reach; dy++)
            {
                int y = clamp(here.y + dy, 0, lastY);
                pair = texelFetch(rowSlots, ivec2(here.x, y), 0);
                vec4 second = floor(pair / 4096.0);
                first = pair - second * 4096.0;
                vec4 slot = mix(second, first, notEqual(floor(first / 16.0), own));
                vec4 dx = slot - floor(slot / 16.0) * 16.0 - 8.0;
                float rise = float(y - here.y);
                vec4 distance2 = dx * dx + rise * rise;
                bvec4 nearer = both(greaterThan(slot, vec4(0.0)), lessThan(distance2, best));
                best = mix(best, distance2, nearer);
                code = mix(code, (dx + 7.0) * 15.0 + rise + 8.0, nearer);
            }
            nearest = code / 255.0;
        }
        """, reach);

    // Depths are compared as far - d * (far - near), proportional to 1 / distance, so the relative
    // threshold needs no division. The ring's outer edge fades over its last pixel.
    public static string CompositeFragment() => Fill("""
        #version 330
        uniform sampler2D sceneColor;
        uniform sampler2D sceneOutline;
        uniform sampler2D sceneDepth;
        uniform sampler2D nearestOutlined;
        uniform vec2 depthRange;
        uniform float inFront;
        uniform float ringWidth;
        out vec4 finalColor;
        const int Group = @GROUP;
        void main()
        {
            ivec2 here = ivec2(gl_FragCoord.xy);
            vec3 color = texelFetch(sceneColor, here, 0).rgb;
            int column = here.x / Group;
            float code = floor(texelFetch(nearestOutlined, ivec2(column, here.y), 0)[here.x - column * Group] * 255.0 + 0.5);
            // Blocks of pixels far from every outlined shape skip the fetches below.
            if (code > 0.0)
            {
                float dx = floor((code - 1.0) / 15.0);
                float dy = code - 1.0 - dx * 15.0 - 7.0;
                dx -= 7.0;
                ivec2 at = clamp(here + ivec2(int(dx), int(dy)), ivec2(0), textureSize(sceneColor, 0) - 1);
                float nearnessHere = depthRange.x - texelFetch(sceneDepth, here, 0).r * depthRange.y;
                float nearnessThere = depthRange.x - texelFetch(sceneDepth, at, 0).r * depthRange.y;
                float coverage = nearnessThere > nearnessHere * inFront ? clamp(ringWidth + 1.0 - sqrt(dx * dx + dy * dy), 0.0, 1.0) : 0.0;
                color = mix(color, texelFetch(sceneOutline, at, 0).rgb, coverage);
            }
            finalColor = vec4(color, 1.0);
        }
        """);

    static string Fill(string template, int reach = 0)
        => template
            .Replace("@REACH", reach.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("@GROUP", RowGroup.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
