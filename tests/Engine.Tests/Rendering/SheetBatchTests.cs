/*
 * Checks that sheets merged into one mesh look the same as sheets drawn one by one through
 * instancing. The batch transforms positions and multiplies colours as each sheet is added, so the
 * first test recomputes both from the packed instance data and compares them vertex by vertex. The
 * others cover growth past the starting room, clearing, and which looks may share a batch. A
 * caller asks Takes before Add, since one batch holds one look.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Rendering.Backend;

namespace Engine.Tests.Rendering;

public sealed class SheetBatchTests
{
    /// <summary>
    /// The look each test gathers with; the last test varies one setting of it at a time.
    /// </summary>
    private static readonly SurfaceSettings Cone = new(default, Vector2.One, Lit: false, Blended: true, VertexColors: true);

    [Fact]
    public void Gathered_sheets_sit_where_the_instanced_shader_would_put_them_with_their_tints_baked_in()
    {
        var batch = new SheetBatch();
        var sheet = Fan(new Color(255, 255, 255, 255), new Color(128, 64, 255, 200));
        var world = Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(3f, 0.1f, -2f);
        var tint = new Color(235, 64, 64, 120).ToVector4();

        batch.Add(sheet, world, tint, Cone);

        var gathered = batch.Gathered;
        Assert.Equal(sheet.VertexCount, gathered.VertexCount);
        var packed = InstancePacking.Pack(world, tint);
        for (var i = 0; i < sheet.VertexCount; i++)
        {
            var expected = ShaderPosition(packed, sheet.Positions[i]);
            Assert.True(Vector3.Distance(expected, gathered.Positions[i]) < 1e-5f, $"vertex {i}: {gathered.Positions[i]} against {expected}");
            // Tint and vertex colour multiply: alpha 120 with 200 gives 120 * 200 / 255, about 94.
            var colour = tint * sheet.Colors[i].ToVector4();
            Assert.Equal(Color.FromFloats(colour.X, colour.Y, colour.Z, colour.W), gathered.Colors[i]);
        }
    }

    [Fact]
    public void A_crowd_larger_than_the_first_room_grows_the_batch_and_keeps_every_sheet_in_order()
    {
        var batch = new SheetBatch();
        var sheet = Fan(Color.White, Color.White);
        // The division rounds down and the added one makes up for it, so the total always passes 3
        // * 4096 vertices. At 24 vertices a sheet that is 513 sheets.
        var sheets = 1 + (3 * 4096 / sheet.VertexCount);

        for (var i = 0; i < sheets; i++)
        {
            batch.Add(sheet, Matrix4x4.CreateTranslation(i, 0f, 0f), Vector4.One, Cone);
        }

        Assert.Equal(sheets * sheet.VertexCount, batch.Gathered.VertexCount);
        // This is the first vertex of the last sheet, its fan's centre. The sheet was moved to x =
        // sheets - 1, and the batch stores x negated.
        Assert.Equal(-(sheets - 1f), batch.Gathered.Positions[^sheet.VertexCount].X);
        batch.Clear();
        Assert.True(batch.IsEmpty);
    }

    [Theory]
    [InlineData(false, 1f, true, true)]
    [InlineData(true, 1f, true, false)]
    [InlineData(false, 2f, true, false)]
    [InlineData(false, 1f, false, false)]
    public void Only_sheets_of_the_same_look_join_what_is_gathered(bool lit, float tiling, bool vertexColors, bool joins)
    {
        var look = Cone with { Lit = lit, Tiling = new Vector2(tiling, 1f), VertexColors = vertexColors };
        var batch = new SheetBatch();
        // An empty batch has no look yet and takes any.
        Assert.True(batch.Takes(look));

        batch.Add(Fan(Color.White, Color.White), Matrix4x4.Identity, Vector4.One, Cone);

        Assert.Equal(joins, batch.Takes(look));
    }

    private static DynamicMesh Fan(Color centre, Color rim)
    {
        // Room for eight triangles with three corners each.
        var mesh = new DynamicMesh(8 * 3);
        mesh.BuildFan(5f, 100f, 8, centre, rim);
        return mesh;
    }

    // The vertex shader: the packed matrix's rows are its columns, the tint in the last one replaced by (0, 0, 0, 1).
    private static Vector3 ShaderPosition(Matrix4x4 packed, Vector3 local)
    {
        packed.M14 = 0f;
        packed.M24 = 0f;
        packed.M34 = 0f;
        packed.M44 = 1f;
        return Vector3.Transform(local, packed);
    }
}
