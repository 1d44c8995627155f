/*
 * Checks the lookup between layer names and numbers and the building of masks from names. Unknown
 * names give -1 in a lookup; in a mask they are left out and reported through Debug.
 */
namespace Platform.Tests.PhysicsTests;

public class LayerMaskTests
{
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("TransparentFX", 1)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    [InlineData("Nowhere", -1)]
    [InlineData("", -1)]
    public void Built_in_layers_have_their_usual_names(string name, int layer) => Assert.Equal(layer, LayerMask.NameToLayer(name));

    [Fact]
    public void Named_layers_make_masks_and_unknown_names_are_reported_and_left_out()
    {
        var said = new List<string>();
        // Debug output goes into a list so that the test can look for the message about the
        // unknown name.
        Debug.sink = (_, line) => said.Add(line);
        try
        {
            LayerMask.SetLayerName(12, "ground");

            LayerMask mask = LayerMask.GetMask("ground", "Water", "no such layer");

            // Bits 12 and 4 give 4096 + 16 = 4112.
            Assert.Equal((1 << 12) | (1 << 4), mask.value);
            Assert.Equal("ground", LayerMask.LayerToName(12));
            Assert.Single(said, line => line.Contains("no such layer"));
            LayerMask.SetLayerName(13, "ground");
            // After layer 13 is given the same name, the lookup must still find 12.
            Assert.Equal(12, LayerMask.NameToLayer("ground"));
        }
        finally
        {
            LayerMask.SetLayerName(12, "");
            Debug.Reset();
        }
    }
}
