using System.Numerics;

namespace KnockoutAlley.Scenes.Figures.Body;

/// <summary>
/// Turns a signed distance into a closed triangle mesh: one vertex in every grid cell the surface passes
/// through, at the mean of its edge crossings pulled onto the surface, and a quad (two triangles) across
/// every grid edge the surface cuts. The same field and grid always give the same mesh.
/// </summary>
public static class SurfaceNets
{
    /// <summary>The two unit steps along a grid face, by the axis the face is normal to.</summary>
    private static readonly (int, int, int, int, int, int)[] FaceSpans = [(0, 1, 0, 0, 0, 1), (1, 0, 0, 0, 0, 1), (1, 0, 0, 0, 1, 0)];

    private const int Block = 4;

    private static readonly (int U, int V)[] Around = [(-1, -1), (0, -1), (0, 0), (-1, 0)];

    public static (List<Vector3> Positions, List<int> Triangles) Build(Func<Vector3, float> field, Vector3 min, Vector3 max, float cell)
    {
        int nx = (int)MathF.Ceiling((max.X - min.X) / cell) + 1;
        int ny = (int)MathF.Ceiling((max.Y - min.Y) / cell) + 1;
        int nz = (int)MathF.Ceiling((max.Z - min.Z) / cell) + 1;
        var samples = new float[nx * ny * nz];
        int S(int x, int y, int z) => (z * ny + y) * nx + x;
        Vector3 P(int x, int y, int z) => min + new Vector3(x, y, z) * cell;
        // The field is first taken at the centres of blocks of cells; a point that block says is well clear of
        // the surface is never an end of a cut edge, so its sign is all it needs.
        int bx = (nx + Block - 1) / Block, by = (ny + Block - 1) / Block, bz = (nz + Block - 1) / Block;
        var coarse = new float[bx * by * bz];
        for (int z = 0; z < bz; z++)
            for (int y = 0; y < by; y++)
                for (int x = 0; x < bx; x++)
                    coarse[(z * by + y) * bx + x] = field(min + (new Vector3(x, y, z) * Block + new Vector3((Block - 1) * 0.5f)) * cell);
        float reach = (Block - 1) * 0.5f * MathF.Sqrt(3f) * cell + 2f * cell;
        for (int z = 0; z < nz; z++)
            for (int y = 0; y < ny; y++)
                for (int x = 0; x < nx; x++)
                {
                    float near = coarse[(z / Block * by + y / Block) * bx + x / Block];
                    samples[S(x, y, z)] = MathF.Abs(near) > reach ? MathF.CopySign(reach, near) : field(P(x, y, z));
                }

        Disambiguate(samples, nx, ny, nz, (x, y, z) => field(min + new Vector3(x, y, z) * cell));

        var cellVertex = new int[(nx - 1) * (ny - 1) * (nz - 1)];
        int C(int x, int y, int z) => (z * (ny - 1) + y) * (nx - 1) + x;
        var positions = new List<Vector3>();
        Span<float> corner = stackalloc float[8];
        for (int z = 0; z < nz - 1; z++)
            for (int y = 0; y < ny - 1; y++)
                for (int x = 0; x < nx - 1; x++)
                {
                    int inside = 0;
                    for (int c = 0; c < 8; c++)
                    {
                        corner[c] = samples[S(x + (c & 1), y + ((c >> 1) & 1), z + ((c >> 2) & 1))];
                        if (corner[c] < 0f) inside++;
                    }
                    if (inside is 0 or 8)
                    {
                        cellVertex[C(x, y, z)] = -1;
                        continue;
                    }
                    var sum = Vector3.Zero;
                    int crossings = 0;
                    for (int c = 0; c < 8; c++)
                        for (int axis = 0; axis < 3; axis++)
                        {
                            int other = c | (1 << axis);
                            if (other == c || (corner[c] < 0f) == (corner[other] < 0f)) continue;
                            float t = corner[c] / (corner[c] - corner[other]);
                            var a = new Vector3(c & 1, (c >> 1) & 1, (c >> 2) & 1);
                            var b = new Vector3(other & 1, (other >> 1) & 1, (other >> 2) & 1);
                            sum += a + (b - a) * t;
                            crossings++;
                        }
                    var local = sum / crossings;
                    cellVertex[C(x, y, z)] = positions.Count;
                    positions.Add(Settle(field, P(x, y, z) + local * cell, P(x, y, z), cell));
                }

        var triangles = new List<int>();
        Span<int> quad = stackalloc int[4];
        Span<int> at = stackalloc int[3];
        for (int z = 0; z < nz; z++)
            for (int y = 0; y < ny; y++)
                for (int x = 0; x < nx; x++)
                    for (int axis = 0; axis < 3; axis++)
                    {
                        int ex = x + (axis == 0 ? 1 : 0), ey = y + (axis == 1 ? 1 : 0), ez = z + (axis == 2 ? 1 : 0);
                        if (ex >= nx || ey >= ny || ez >= nz) continue;
                        bool fromInside = samples[S(x, y, z)] < 0f;
                        if (fromInside == samples[S(ex, ey, ez)] < 0f) continue;
                        // The four cells round this edge, in turn about its axis.
                        var (u, v) = axis switch { 0 => (1, 2), 1 => (2, 0), _ => (0, 1) };
                        bool complete = true;
                        for (int k = 0; k < 4; k++)
                        {
                            at[0] = x;
                            at[1] = y;
                            at[2] = z;
                            at[u] += Around[k].U;
                            at[v] += Around[k].V;
                            if (at[0] < 0 || at[1] < 0 || at[2] < 0 || at[0] >= nx - 1 || at[1] >= ny - 1 || at[2] >= nz - 1) { complete = false; break; }
                            quad[k] = cellVertex[C(at[0], at[1], at[2])];
                        }
                        if (!complete) continue;
                        var outward = Vector3.Zero;
                        outward[axis] = fromInside ? 1f : -1f;
                        Quad(positions, triangles, quad, outward);
                    }
        return (positions, triangles);
    }

    /// <summary>
    /// A grid face with its inside corners on one diagonal and its outside corners on the other would join
    /// four quads on one edge. The field at the face's centre says which pair the surface joins; the corner
    /// of the other pair nearest the surface is moved just across it, and again until no such face is left.
    /// </summary>
    private static void Disambiguate(float[] samples, int nx, int ny, int nz, Func<float, float, float, float> centre)
    {
        int S(int x, int y, int z) => (z * ny + y) * nx + x;
        Span<int> corner = stackalloc int[4];
        for (int pass = 0; pass < 8; pass++)
        {
            bool changed = false;
            for (int axis = 0; axis < 3; axis++)
                for (int z = 0; z < nz; z++)
                    for (int y = 0; y < ny; y++)
                        for (int x = 0; x < nx; x++)
                        {
                            // The face spans the two axes other than its normal.
                            var (ux, uy, uz, vx, vy, vz) = FaceSpans[axis];
                            if (x + ux + vx >= nx || y + uy + vy >= ny || z + uz + vz >= nz) continue;
                            corner[0] = S(x, y, z);
                            corner[1] = S(x + ux, y + uy, z + uz);
                            corner[2] = S(x + ux + vx, y + uy + vy, z + uz + vz);
                            corner[3] = S(x + vx, y + vy, z + vz);
                            bool in0 = samples[corner[0]] < 0f, in1 = samples[corner[1]] < 0f;
                            bool in2 = samples[corner[2]] < 0f, in3 = samples[corner[3]] < 0f;
                            if (in0 != in2 || in1 != in3 || in0 == in1) continue;
                            bool joinedInside = centre(x + (ux + vx) * 0.5f, y + (uy + vy) * 0.5f, z + (uz + vz) * 0.5f) < 0f;
                            // Move the nearer corner of the pair that the centre leaves apart.
                            bool moveFirstPair = joinedInside == in1;
                            int a = moveFirstPair ? corner[0] : corner[1], b = moveFirstPair ? corner[2] : corner[3];
                            int moved = MathF.Abs(samples[a]) <= MathF.Abs(samples[b]) ? a : b;
                            samples[moved] = samples[moved] < 0f ? 1e-6f : -1e-6f;
                            changed = true;
                        }
            if (!changed) return;
        }
    }

    /// <summary>Pulls a vertex onto the surface along the field's slope, staying in its cell so no fold appears.</summary>
    private static Vector3 Settle(Func<Vector3, float> field, Vector3 p, Vector3 cellMin, float cell)
    {
        const float e = 0.001f;
        for (int step = 0; step < 2; step++)
        {
            float d = field(p);
            var g = new Vector3(
                field(p + new Vector3(e, 0, 0)) - d,
                field(p + new Vector3(0, e, 0)) - d,
                field(p + new Vector3(0, 0, e)) - d) / e;
            float g2 = g.LengthSquared();
            if (g2 < 1e-8f) break;
            p = Vector3.Clamp(p - g * (d / g2), cellMin, cellMin + new Vector3(cell));
        }
        return p;
    }

    /// <summary>Two triangles facing outward, split along the shorter diagonal.</summary>
    private static void Quad(List<Vector3> positions, List<int> triangles, ReadOnlySpan<int> q, Vector3 outward)
    {
        var p0 = positions[q[0]];
        var normal = Vector3.Cross(positions[q[1]] - p0, positions[q[2]] - p0) + Vector3.Cross(positions[q[2]] - p0, positions[q[3]] - p0);
        bool forward = Vector3.Dot(normal, outward) >= 0f;
        ReadOnlySpan<int> r = [q[0], forward ? q[1] : q[3], q[2], forward ? q[3] : q[1]];
        if (Vector3.DistanceSquared(positions[r[0]], positions[r[2]]) <= Vector3.DistanceSquared(positions[r[1]], positions[r[3]]))
            triangles.AddRange([r[0], r[1], r[2], r[0], r[2], r[3]]);
        else
            triangles.AddRange([r[1], r[2], r[3], r[1], r[3], r[0]]);
    }
}
