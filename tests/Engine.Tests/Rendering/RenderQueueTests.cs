/*
 * Checks which components a render queue picks from the scenes and which list each lands in. Every
 * test builds a small hierarchy through one helper, calls Collect and reads the queue's lists,
 * camera and light. The runtime and queue are fields, and xUnit makes a new instance for each
 * test, so each starts with an empty hierarchy.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class RenderQueueTests : IDisposable
{
    private readonly GameRuntime runtime = new();
    private readonly RenderQueue queue = new();

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void Gathers_visible_meshes_and_non_empty_texts_of_active_objects_from_both_scenes_in_hierarchy_order()
    {
        var first = Add<MeshRenderer>("First");
        Add<MeshRenderer>("Child", parent: first.GameObject);
        Add<MeshRenderer>("Hidden").Visible = false;
        var switchedOff = new GameObject("Switched off");
        Add<MeshRenderer>("Under switched off", parent: switchedOff);
        switchedOff.SetActive(false);
        // Moves the object out of the ordinary scene, which is why it is listed after "Last"
        // although it was created earlier.
        GameObject.DontDestroyOnLoad(Add<MeshRenderer>("Kept").GameObject);
        Add<ScreenText>("Title").Text = "标题";
        // Its text is never set, so it must not be gathered.
        Add<ScreenText>("Blank");
        Add<MeshRenderer>("Last");

        queue.Collect(runtime.Scenes);

        Assert.Equal(["First", "Child", "Last", "Kept"], queue.Opaque.Select(m => m.Renderer.Name));
        Assert.Equal(["Title"], queue.Texts.Select(t => t.Name));
    }

    [Fact]
    public void The_first_active_camera_and_light_are_used_and_none_gives_null()
    {
        queue.Collect(runtime.Scenes);
        Assert.Null(queue.Camera);
        Assert.Null(queue.Light);

        // Comes first in the hierarchy but is inactive, so the search has to pass over it.
        Add<Camera>("Off camera").GameObject.SetActive(false);
        var camera = Add<Camera>("Main camera");
        Add<Camera>("Second camera");
        var light = Add<DirectionalLight>("Sun");
        Add<DirectionalLight>("Second sun");

        queue.Collect(runtime.Scenes);

        Assert.Same(camera, queue.Camera);
        Assert.Same(light, queue.Light);
    }

    [Fact]
    public void Collecting_again_starts_from_empty()
    {
        var mesh = Add<MeshRenderer>("Crate");
        queue.Collect(runtime.Scenes);

        // Destroys at once rather than at the end of a frame, as no frame runs here before the
        // next Collect.
        GameObject.DestroyImmediate(mesh.GameObject);
        queue.Collect(runtime.Scenes);

        Assert.Empty(queue.Opaque);
    }

    [Fact]
    public void Opaque_meshes_under_an_over_ui_layer_go_to_their_own_list_and_nothing_else_of_that_tree_is_drawn()
    {
        var scene = Add<MeshRenderer>("Scene");
        var model = new GameObject("Model");
        model.AddComponent<OverUiLayer>();
        Add<MeshRenderer>("Body", parent: model);
        // Neither this nor the shadow below may reach any list: the layer's tree contributes its
        // opaque meshes only.
        Add<MeshRenderer>("Glass", parent: model).Transparent = true;
        Add<BlobShadow>("Shadow", parent: model);
        Add<MeshRenderer>("After");

        queue.Collect(runtime.Scenes);

        Assert.Equal(["Body"], queue.OverUi.Select(m => m.Renderer.Name));
        // "After" stands outside the model, so the layer's effect must end with its own tree.
        Assert.Equal([scene.Name, "After"], queue.Opaque.Select(m => m.Renderer.Name));
        Assert.Empty(queue.Transparent);
        Assert.Empty(queue.Shadows);
    }

    private static T Add<T>(string name, GameObject? parent = null) where T : Component, new()
    {
        var gameObject = new GameObject(name);
        // A null parent leaves the object at the root of the scene.
        gameObject.Transform.SetParent(parent?.Transform);
        return gameObject.AddComponent<T>();
    }
}
