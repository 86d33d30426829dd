using System.Numerics;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The order see-through items are blended in: markings lying on the ground first, as listed (they only ever lie
/// over the ground), then everything standing from far to near, so a nearer see-through surface (a ghost car)
/// blends over a farther one and over the markings under it, never the other way round.
/// </summary>
public static class TransparentOrder
{
    /// <summary>An item whose centre is lower than this (metres) lies on the ground.</summary>
    public const float GroundHeight = 0.15f;

    /// <summary>
    /// Fills <paramref name="order"/> with the list's see-through items in view; returns how many, and in
    /// <paramref name="onGround"/> how many of them at the start lie on the ground.
    /// </summary>
    /// <remarks><paramref name="keys"/> and <paramref name="order"/> must hold at least the list's count.</remarks>
    public static int Fill(RenderList list, Vector3 eye, long[] keys, int[] order, out int onGround)
    {
        int n = 0;
        onGround = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (!item.Transparent || !item.InView) continue;
            long key = i;
            if (item.Centre.Y < GroundHeight) onGround++;
            else
            {
                // Farther first: positive floats order as their bits do, so the complement sorts far to near.
                float distance = Vector3.Distance(item.Centre, eye);
                long far = 0x7FFFFFFF - BitConverter.SingleToInt32Bits(distance);
                key = 1L << 62 | far << 21 | (uint)i;
            }
            keys[n] = key;
            order[n++] = i;
        }
        Array.Sort(keys, order, 0, n);
        return n;
    }
}
