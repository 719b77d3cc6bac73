using System.Numerics;
using Raylib_cs;
using EngineColor = ThreeKeys.Platform.Color;

namespace ThreeKeys.Desktop.Rendering;

/// <summary>
/// Triangles on the GPU, mirrored into GL space. Raylib indexes with 16 bits, so large meshes are
/// split into chunks of at most 65535 vertices. A vertex is 24 bytes: position and texture coordinates
/// as floats, the normal packed; 28 where the colours are not all white.
/// </summary>
internal sealed class GpuMesh : IDisposable
{
    private const int MaxChunkVertices = 65535;
    private const int NormalLocation = 2;
    private const int ColorLocation = 3;
    private const int SignedPacked1010102 = 0x8D9F;
    private readonly List<Mesh> _chunks = new();

    public int TriangleCount { get; private set; }
    public int ChunkCount => _chunks.Count;
    public Mesh Chunk(int index) => _chunks[index];

    /// <summary>
    /// A chunk as raylib's DrawMesh should get it: the CPU copy of the indices is gone, but DrawMesh only tests that
    /// pointer to choose indexed drawing, and reads the indices from the chunk's buffer.
    /// </summary>
    public unsafe Mesh ChunkForDrawMesh(int index) => _chunks[index] with { Indices = IndexedMark };

    private static readonly unsafe ushort* IndexedMark = (ushort*)System.Runtime.InteropServices.NativeMemory.Alloc(sizeof(ushort));

    public static GpuMesh Upload(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uv,
        ReadOnlySpan<EngineColor> colors, ReadOnlySpan<int> triangles)
    {
        var gpu = new GpuMesh { TriangleCount = triangles.Length / 3 };
        if (positions.Length <= MaxChunkVertices)
        {
            gpu.AddChunk(positions, normals, uv, colors, triangles);
            return gpu;
        }
        // Re-index triangle runs into chunks that each fit 16-bit indices.
        var remap = new int[positions.Length];
        var chunkPositions = new List<Vector3>();
        var chunkNormals = new List<Vector3>();
        var chunkUv = new List<Vector2>();
        var chunkColors = new List<EngineColor>();
        var chunkTriangles = new List<int>();
        Array.Fill(remap, -1);
        var touched = new List<int>();
        for (var t = 0; t < triangles.Length; t += 3)
        {
            if (chunkPositions.Count > MaxChunkVertices - 3) Flush();
            for (var k = 0; k < 3; k++)
            {
                var source = triangles[t + k];
                if (remap[source] < 0)
                {
                    remap[source] = chunkPositions.Count;
                    touched.Add(source);
                    chunkPositions.Add(positions[source]);
                    chunkNormals.Add(normals.Length > 0 ? normals[source] : Vector3.UnitY);
                    chunkUv.Add(uv.Length > 0 ? uv[source] : Vector2.Zero);
                    chunkColors.Add(colors.Length > 0 ? colors[source] : EngineColor.white);
                }
                chunkTriangles.Add(remap[source]);
            }
        }
        Flush();
        return gpu;

        void Flush()
        {
            if (chunkTriangles.Count == 0) return;
            gpu.AddChunk(chunkPositions.ToArray(), chunkNormals.ToArray(), chunkUv.ToArray(), chunkColors.ToArray(), chunkTriangles.ToArray());
            foreach (var i in touched) remap[i] = -1;
            touched.Clear();
            chunkPositions.Clear();
            chunkNormals.Clear();
            chunkUv.Clear();
            chunkColors.Clear();
            chunkTriangles.Clear();
        }
    }

    /// <summary>
    /// Uploads a mesh cut into squares, whole squares to a chunk; <paramref name="placed"/> gets each
    /// square's chunk and first index within it.
    /// </summary>
    public static GpuMesh Upload(RegionMesh mesh, Span<(int Chunk, int FirstIndex)> placed)
    {
        var gpu = new GpuMesh { TriangleCount = mesh.Triangles.Count / 3 };
        var positions = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(mesh.Positions);
        var normals = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(mesh.Normals);
        var uv = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(mesh.Uv);
        var colors = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(mesh.Colors);
        var spans = mesh.Spans;
        var from = 0;
        while (from < spans.Count)
        {
            var to = from;
            var vertices = 0;
            while (to < spans.Count && vertices + spans[to].VertexCount <= MaxChunkVertices) vertices += spans[to++].VertexCount;
            var firstVertex = spans[from].FirstVertex;
            var firstIndex = spans[from].FirstIndex;
            var last = spans[to - 1];
            var indices = new int[last.FirstIndex + last.IndexCount - firstIndex];
            for (var s = from; s < to; s++)
            {
                var span = spans[s];
                placed[s] = (gpu._chunks.Count, span.FirstIndex - firstIndex);
                var shift = span.FirstVertex - firstVertex;
                for (var i = 0; i < span.IndexCount; i++) indices[span.FirstIndex - firstIndex + i] = mesh.Triangles[span.FirstIndex + i] + shift;
            }
            gpu.AddChunk(positions.Slice(firstVertex, vertices), normals.Slice(firstVertex, vertices), uv.Slice(firstVertex, vertices),
                colors.Slice(firstVertex, vertices), indices);
            from = to;
        }
        return gpu;
    }

    private unsafe void AddChunk(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uv,
        ReadOnlySpan<EngineColor> colors, ReadOnlySpan<int> triangles)
    {
        if (triangles.Length == 0) return;
        var mesh = new Mesh(positions.Length, triangles.Length / 3);
        // An all-white chunk has no colour stream: the shader reads the constant white instead.
        var white = true;
        for (var i = 0; i < colors.Length && white; i++) white = IsWhite(colors[i]);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        if (!white) mesh.AllocColors();
        mesh.AllocIndices();
        var v = mesh.VerticesAs<Vector3>();
        var t = mesh.TexCoordsAs<Vector2>();
        var idx = mesh.IndicesAs<ushort>();
        for (var i = 0; i < positions.Length; i++)
        {
            v[i] = GlSpace.Point(positions[i]);
            t[i] = uv.Length > 0 ? uv[i] : Vector2.Zero;
        }
        if (!white)
        {
            var c = mesh.ColorsAs<byte>();
            for (var i = 0; i < positions.Length; i++)
            {
                var color = colors[i];
                c[i * 4] = ToByte(color.r);
                c[i * 4 + 1] = ToByte(color.g);
                c[i * 4 + 2] = ToByte(color.b);
                c[i * 4 + 3] = ToByte(color.a);
            }
        }
        // Mirroring turns clockwise fronts into counter-clockwise ones only once the order is reversed.
        for (var i = 0; i < triangles.Length; i += 3)
        {
            idx[i] = (ushort)triangles[i];
            idx[i + 1] = (ushort)triangles[i + 2];
            idx[i + 2] = (ushort)triangles[i + 1];
        }
        Raylib.UploadMesh(ref mesh, false);
        AttachNormals(ref mesh, normals);
        DropCpuCopy(ref mesh);
        _chunks.Add(mesh);
    }

    /// <summary>
    /// Gives the chunk its normals packed in four bytes (ten bits a component) instead of twelve; raylib's
    /// unloading frees the buffer with the others.
    /// </summary>
    private static unsafe void AttachNormals(ref Mesh mesh, ReadOnlySpan<Vector3> normals)
    {
        var packed = new uint[mesh.VertexCount];
        for (var i = 0; i < packed.Length; i++) packed[i] = PackNormal(normals.Length > 0 ? GlSpace.Point(normals[i]) : Vector3.UnitY);
        Rlgl.EnableVertexArray(mesh.VaoId);
        fixed (uint* data = packed) mesh.VboId[NormalLocation] = Rlgl.LoadVertexBuffer(data, packed.Length * sizeof(uint), false);
        Rlgl.SetVertexAttribute(NormalLocation, 4, SignedPacked1010102, true, 0, 0);
        Rlgl.EnableVertexAttribute(NormalLocation);
        Rlgl.DisableVertexArray();
    }

    /// <summary>A unit vector as signed normalised 10-bit x, y and z, the top two bits left zero.</summary>
    public static uint PackNormal(Vector3 n)
    {
        static uint Component(float value) => (uint)(int)MathF.Round(Math.Clamp(value, -1f, 1f) * 511f) & 0x3FF;
        return Component(n.X) | Component(n.Y) << 10 | Component(n.Z) << 20;
    }

    /// <summary>Sets the colour the shaders read from chunks without a colour stream; call before drawing them.</summary>
    public static unsafe void UseWhiteForMissingColors()
    {
        var white = Vector4.One;
        Rlgl.SetVertexAttributeDefault(ColorLocation, &white, (int)ShaderAttributeDataType.Vec4, 4);
    }

    private static bool IsWhite(EngineColor c) => ToByte(c.r) == 255 && ToByte(c.g) == 255 && ToByte(c.b) == 255 && ToByte(c.a) == 255;

    /// <summary>Frees raylib's copy of the vertex data once it is on the GPU: drawing reads only the buffers.</summary>
    private static unsafe void DropCpuCopy(ref Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Colors);
        Raylib.MemFree(mesh.Indices);
        mesh.Vertices = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
        mesh.Indices = null;
    }

    /// <summary>Draws a run of indices of one chunk, or every chunk whole when the run is empty, with the current shader.</summary>
    public void Draw(int chunk, int firstIndex, int indexCount)
    {
        if (indexCount > 0)
        {
            if (Rlgl.EnableVertexArray(_chunks[chunk].VaoId)) unsafe { Rlgl.DrawVertexArrayElements(firstIndex, indexCount, null); }
            return;
        }
        for (var c = 0; c < _chunks.Count; c++)
            if (Rlgl.EnableVertexArray(_chunks[c].VaoId)) unsafe { Rlgl.DrawVertexArrayElements(0, _chunks[c].TriangleCount * 3, null); }
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    public void Dispose()
    {
        foreach (var chunk in _chunks) Raylib.UnloadMesh(chunk);
        _chunks.Clear();
    }
}
