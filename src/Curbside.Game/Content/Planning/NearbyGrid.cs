using System.Numerics;

namespace Curbside.Game.Content.Planning;

/// <summary>
/// The fixed obstacles that could touch a car centred in each 2 m cell of the ground: an obstacle is listed in
/// every cell its bounds, grown by the car's radius, cover. A car anywhere in a cell can only touch those.
/// </summary>
sealed class NearbyGrid
{
    const float Cell = 2f;

    readonly int nx, nz;
    readonly Vector2 origin;
    readonly int[][] boxCells, discCells;

    public NearbyGrid(Vector2 ground, IReadOnlyList<OrientedBox> boxes, IReadOnlyList<Disc> discs, float carRadius)
    {
        // A margin round the ground: a car pressed against the fence still has its centre inside it.
        origin = -ground / 2 - new Vector2(Cell);
        nx = (int)MathF.Ceiling(ground.X / Cell) + 2;
        nz = (int)MathF.Ceiling(ground.Y / Cell) + 2;
        var boxLists = NewLists();
        for (int i = 0; i < boxes.Count; i++)
        {
            var b = boxes[i];
            float ex = b.HalfLength * MathF.Abs(b.Forward.X) + b.HalfWidth * MathF.Abs(b.Side.X);
            float ez = b.HalfLength * MathF.Abs(b.Forward.Y) + b.HalfWidth * MathF.Abs(b.Side.Y);
            Add(boxLists, i, b.Centre, ex + carRadius, ez + carRadius);
        }
        var discLists = NewLists();
        for (int i = 0; i < discs.Count; i++) Add(discLists, i, discs[i].Centre, discs[i].Radius + carRadius, discs[i].Radius + carRadius);
        allBoxes = [.. Enumerable.Range(0, boxes.Count)];
        allDiscs = [.. Enumerable.Range(0, discs.Count)];
        boxCells = [.. boxLists.Select(l => l.ToArray())];
        discCells = [.. discLists.Select(l => l.ToArray())];
    }

    List<int>[] NewLists()
    {
        var lists = new List<int>[nx * nz];
        for (int i = 0; i < lists.Length; i++) lists[i] = [];
        return lists;
    }

    void Add(List<int>[] lists, int index, Vector2 centre, float ex, float ez)
    {
        int x0 = Math.Max(0, (int)MathF.Floor((centre.X - ex - origin.X) / Cell));
        int x1 = Math.Min(nx - 1, (int)MathF.Floor((centre.X + ex - origin.X) / Cell));
        int z0 = Math.Max(0, (int)MathF.Floor((centre.Y - ez - origin.Y) / Cell));
        int z1 = Math.Min(nz - 1, (int)MathF.Floor((centre.Y + ez - origin.Y) / Cell));
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++) lists[z * nx + x].Add(index);
    }

    /// <summary>Indexes of the boxes and discs that may touch a car centred at <paramref name="p"/>.</summary>
    public (int[] Boxes, int[] Discs) At(Vector2 p)
    {
        int x = (int)MathF.Floor((p.X - origin.X) / Cell), z = (int)MathF.Floor((p.Y - origin.Y) / Cell);
        // Off the grid is off the ground: every obstacle is a candidate.
        if (x < 0 || z < 0 || x >= nx || z >= nz) return (allBoxes, allDiscs);
        int i = z * nx + x;
        return (boxCells[i], discCells[i]);
    }

    readonly int[] allBoxes, allDiscs;
}
