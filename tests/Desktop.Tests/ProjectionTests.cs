/*
 * Checks the camera mathematics: where world points land in the window, how depth is scaled, and
 * whether a part's bounding sphere is large enough. The first two tests combine a view and a
 * projection from ViewMath and push known points through them. The last compares the radius from
 * Culling with the transformed corners of a unit cube.
 */
using System.Numerics;
using YardRunner.Desktop.Rendering;
using YardRunner.Engine;

namespace YardRunner.Desktop.Tests;

public sealed class ProjectionTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 90f)]
    [InlineData(0f, 180f)]
    [InlineData(25f, -45f)]
    [InlineData(-30f, 135f)]
    public void What_lies_to_a_cameras_right_and_above_it_shows_right_and_high(float pitch, float yaw)
    {
        var rotation = Euler.ToQuaternion(pitch, yaw, 0f);
        var position = new Vector3(3, 2, -7);
        // Vectors are rows here, so the view comes first in the product; 0.5625 is 540 / 960, the
        // window size passed to ToScreen.
        var viewProjection = ViewMath.View(position, rotation) * ViewMath.Perspective(60f, 0.5625f, 0.3f, 1000f);
        // A camera looks along its positive Z axis, so the point ahead must land at the centre,
        // (270, 480), whatever the pitch and yaw.
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);

        var ahead = ViewMath.ToScreen(position + forward * 10, viewProjection, 540, 960)!.Value;
        var toRight = ViewMath.ToScreen(position + forward * 10 + right, viewProjection, 540, 960)!.Value;
        var above = ViewMath.ToScreen(position + forward * 10 + up, viewProjection, 540, 960)!.Value;

        Assert.Equal(270f, ahead.X, 0.01f);
        Assert.Equal(480f, ahead.Y, 0.01f);
        Assert.True(toRight.X > ahead.X + 1f, $"right went to {toRight}");
        Assert.True(above.Y < ahead.Y - 1f, $"up went to {above}"); // window rows count down
        // A point behind the camera has no place on the screen and must give null, not a mirrored
        // position.
        Assert.Null(ViewMath.ToScreen(position - forward * 10, viewProjection, 540, 960));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_near_and_far_clip_planes_map_to_the_ends_of_the_depth_range(bool orthographic)
    {
        const float near = 0.5f, far = 80f;
        var projection = orthographic ? ViewMath.Orthographic(5f, 1f, near, far) : ViewMath.Perspective(60f, 1f, near, far);
        var view = ViewMath.View(Vector3.Zero, Quaternion.Identity);
        float Depth(float z)
        {
            var clip = Vector4.Transform(new Vector4(0, 0, z, 1), view * projection);
            // The divide by W matters for perspective only; an orthographic W stays 1.
            return clip.Z / clip.W;
        }
        Assert.Equal(-1f, Depth(near), 1e-3f);
        Assert.Equal(1f, Depth(far), 1e-3f);
        // The midpoint, 40.25, gives about 0.99 in perspective but 0 in orthographic, so only the
        // range is checked.
        Assert.InRange(Depth((near + far) / 2), -1f, 1f);
    }

    [Fact]
    public void A_parts_bounding_sphere_holds_every_corner_however_it_is_turned_scaled_or_sheared()
    {
        var parent = Matrix4x4.CreateScale(3f, 0.5f, 1f) * Matrix4x4.CreateRotationZ(0.4f);
        var worlds = new[]
        {
            Matrix4x4.CreateScale(2f, 1f, 40f) * Matrix4x4.CreateTranslation(1, 2, 3),
            Matrix4x4.CreateScale(0.2f, 4f, 0.2f) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.3f, 1.1f),
            Matrix4x4.CreateRotationY(0.9f) * parent, // a turned child of a non-uniformly scaled parent is sheared
            Matrix4x4.CreateScale(-1f, 1f, 1f),
        };
        foreach (var world in worlds)
        {
            float radius = Culling.BoundingRadius(world);
            for (int corner = 0; corner < 8; corner++)
            {
                // Each bit of the number picks one side of an axis: corner 5, binary 101, is (0.5,
                // -0.5, 0.5).
                var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                // The first matrix has half extents 1, 0.5 and 20, so its radius must reach about
                // 20.03. The small allowance absorbs rounding.
                Assert.True(Vector3.Distance(Vector3.Transform(local, world), world.Translation) <= radius + 1e-4f);
            }
        }
    }
}
