using System.Numerics;
using ThreeKeys.Game.Content.Character;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Shops;

/// <summary>
/// The 3D character beside the shop: a character model turning slowly on a stage held in front of the
/// menu camera, scaled so that the stage's local units are canvas units. The menu places the model at
/// (anchor x + 30, anchor y, -100) on it, which puts its feet on the shop frame's preview anchor.
/// </summary>
internal static class CharacterPreview
{
    /// <summary>How far in front of the camera the model stands.</summary>
    public const float ModelDistance = 8.5f;
    public const float TurnSeconds = 14f;

    public static (GameObject Preview, MeshRenderer[] Renderers) Build(Transform menuCamera, Texture2D skin)
    {
        var world = menuCamera.World;
        var fov = menuCamera.GetComponent<Camera>()?.fieldOfView ?? 60f;
        // One canvas unit (1080 to the picture's height) at the model's distance.
        var unit = ModelDistance * MathF.Tan(fov * 0.5f * Mathf.Deg2Rad) / 540f;
        var stage = world.CreateObject("PreviewStage", menuCamera);
        stage.transform.localPosition = new Vector3(-30f * unit, 0f, ModelDistance + 100f * unit);
        stage.transform.localScale = new Vector3(unit, unit, unit);

        var preview = world.CreateObject("Characters3D", stage.transform);
        preview.transform.localScale = new Vector3(1f / unit, 1f / unit, 1f / unit);
        var body = world.CreateObject("Model", preview.transform);
        body.transform.localRotation = Rotations.Euler(0f, 180f, 0f);
        var material = new Material("PreviewSkin") { mainTexture = skin };
        var renderers = CharacterModel.Build(body.transform, material);
        FrontLight(preview.transform);
        Turntable(preview);
        preview.SetActive(false);
        return (preview, renderers);
    }

    /// <summary>A soft lamp between the camera and the model, so the shop shows the skin's true colours.</summary>
    private static void FrontLight(Transform preview)
    {
        var lamp = preview.World.CreateObject("Lamp", preview).AddComponent<Light>();
        lamp.transform.localPosition = new Vector3(-1.5f, 4.5f, -5f);
        lamp.type = LightType.Point;
        lamp.color = new Color(1f, 0.96f, 0.9f);
        lamp.intensity = 1.3f;
        lamp.range = 14f;
    }

    private static void Turntable(GameObject preview)
    {
        var turn = new AnimationClip("Turn", TurnSeconds, loop: true)
            .Animate("Model", AnimatedProperty.EulerY, AnimationCurve.Linear(0f, 150f, TurnSeconds, 510f));
        var controller = new AnimatorController("PreviewTurn");
        controller.AddState("Turn", turn);
        preview.AddComponent<Animator>().runtimeAnimatorController = controller;
    }
}
