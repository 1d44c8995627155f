using Platform.RaylibHost;

namespace Platform.Tests.Host;

public class FaceCullTests
{
    // 1 culls GL's front faces (the game's back faces through the mirrored view), 2 GL's back faces, 0 none.
    [Theory]
    [InlineData(2f, 1f, 3f, 0u, 1)]
    [InlineData(-1f, 1f, 1f, 0u, 2)]
    [InlineData(1f, 1f, -0.5f, 0u, 2)]
    [InlineData(-1f, -1f, 1f, 0u, 1)]
    [InlineData(-1f, 1f, 1f, 7u, 0)]
    public void A_moving_draw_culls_the_faces_its_world_matrix_turns_away(float sx, float sy, float sz, uint textAtlas, int expected)
    {
        var world = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateRotationY(0.5f) * Matrix4x4.CreateTranslation(1f, 2f, 3f);
        var command = new DrawCommand { world = world, textureOverride = textAtlas };
        Assert.Equal(expected, (int)command.cull);
    }
}
