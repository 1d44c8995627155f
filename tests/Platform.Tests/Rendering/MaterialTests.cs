/*
 * Checks when a renderer shares a material and when it gets a private copy, and what a material
 * takes from its source or its shader. The sharing tests build their objects with the Renderer
 * helper, which assigns through sharedMaterial and so leaves the copy still to be made. The copy
 * then happens on the first read of material or materials, which makes the order of reads and
 * edits part of each test. The remaining tests work on bare materials without a scene object.
 */
namespace Platform.Tests.Rendering;

public class MaterialTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this reset runs before each one and
    /// clears engine state left by the last.
    /// </summary>
    public MaterialTests() => Engine.Reset();

    static MeshRenderer Renderer(Material shared)
    {
        var go = new GameObject("box");
        go.AddComponent<MeshFilter>().sharedMesh = Primitives.MeshOf(PrimitiveType.Cube);
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = shared;
        return r;
    }

    [Fact]
    public void Material_getter_copies_once_and_leaves_the_shared_one_alone()
    {
        var shared = new Material(Shader.Find("Standard")) { color = Color.red };
        var a = Renderer(shared);
        var b = Renderer(shared);

        // This first read makes the copy and puts it in the renderer's slot, which is why
        // sharedMaterial returns the same object further down.
        var own = a.material;
        own.color = Color.blue;

        Assert.Same(own, a.material);
        Assert.Same(own, a.sharedMaterial);
        Assert.Equal(Color.red, shared.color);
        Assert.Same(shared, b.sharedMaterial);
        Assert.Equal("Standard (Instance)", own.name);
    }

    [Fact]
    public void Shared_material_edits_reach_every_renderer_that_has_not_copied_it()
    {
        var shared = new Material(Shader.Find("Standard"));
        var a = Renderer(shared);
        var b = Renderer(shared);
        var copied = Renderer(shared);
        // The read alone detaches this renderer. It has to come before the green edit, so that its
        // copy still holds the default white.
        _ = copied.material;

        shared.color = Color.green;

        Assert.Equal(Color.green, a.sharedMaterial!.color);
        Assert.Equal(Color.green, b.sharedMaterial!.color);
        Assert.Equal(Color.white, copied.sharedMaterial!.color);
    }

    [Fact]
    public void A_copy_of_an_object_makes_its_own_material_instead_of_taking_the_template_copy()
    {
        var template = Renderer(new Material(Shader.Find("Standard")));
        var templateOwn = template.material;
        templateOwn.color = Color.yellow;

        // The clone starts out pointing at the template's private copy but does not count as its
        // owner. Its own first read of material therefore copies again, and the cyan lands there
        // while templateOwn stays yellow.
        var clone = Object.Instantiate(template.gameObject).GetComponent<MeshRenderer>()!;
        Assert.Same(templateOwn, clone.sharedMaterial);

        clone.material.color = Color.cyan;
        Assert.Equal(Color.yellow, templateOwn.color);
        Assert.NotSame(templateOwn, clone.material);
    }

    [Fact]
    public void Materials_getter_copies_every_slot()
    {
        var first = new Material(Shader.Find("Standard")) { name = "white paint" };
        var second = new Material(Shader.Find("Standard")) { name = "body" };
        var r = Renderer(first);
        // Replaces the single slot with two, so the getter below has more than one material to
        // copy.
        r.sharedMaterials = [first, second];

        var own = r.materials;
        foreach (var m in own) m.color = Color.red;

        Assert.All(own, m => Assert.Contains("(Instance)", m.name));
        Assert.Equal(Color.white, first.color);
        Assert.Equal(Color.white, second.color);
        // Compares element by element: a second read must return the materials from the first, not
        // a fresh round of copies.
        Assert.Equal(own, r.materials);
    }

    [Fact]
    public void Copying_a_material_takes_properties_keywords_and_queue()
    {
        var mask = new Texture2D(4, 4);
        var source = new Material(Shader.Find("Standard"));
        source.SetColor("_EmissionColor", Color.red);
        source.SetFloat("_Glossiness", 0.9f);
        source.SetTexture("_DetailMask", mask);
        source.mainTextureOffset = new Vector2(0.25f, 0.5f);
        source.EnableKeyword("_DETAIL_MULX2");
        source.renderQueue = RenderQueue.Transparent;

        var copy = new Material(source);
        // The source changes after the copy was taken. The copy must keep the keyword and the red
        // emission, which shows that neither is read through to the source.
        source.DisableKeyword("_DETAIL_MULX2");
        source.SetColor("_EmissionColor", Color.blue);

        Assert.Equal(Color.red, copy.GetColor("_EmissionColor"));
        Assert.Equal(0.9f, copy.GetFloat("_Glossiness"));
        // The texture itself is shared by reference; the material copy does not duplicate it.
        Assert.Same(mask, copy.GetTexture("_DetailMask"));
        Assert.Equal(new Vector2(0.25f, 0.5f), copy.mainTextureOffset);
        Assert.Equal(Vector2.One, copy.mainTextureScale);
        Assert.True(copy.IsKeywordEnabled("_DETAIL_MULX2"));
        Assert.True(copy.isTransparent);
    }

    [Theory]
    [InlineData("_Color", true)]
    [InlineData("_EmissionColor", true)]
    [InlineData("_DetailMask", true)]
    [InlineData("_NoSuchThing", false)]
    public void Has_property_knows_the_lit_shader_properties(string property, bool expected)
        => Assert.Equal(expected, new Material(Shader.Find("Standard")).HasProperty(property));

    /// <summary>
    /// Lighting and queue are separate answers: the particle shader is both unlit and transparent,
    /// while the legacy one is transparent yet lit.
    /// </summary>
    [Theory]
    [InlineData("Standard", false, false)]
    [InlineData("Unlit/Texture", true, false)]
    [InlineData("Particles/Standard Unlit", true, true)]
    [InlineData("Legacy Shaders/Transparent/Diffuse", false, true)]
    public void Shader_names_choose_lighting_and_queue(string shaderName, bool unlit, bool transparent)
    {
        var m = new Material(Shader.Find(shaderName));
        Assert.Equal(unlit, m.shader.isUnlit);
        Assert.Equal(transparent, m.isTransparent);
    }
}
