using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Core;

/// <summary>What a graphics level (1 low, 2 medium, 3 high) switches on a camera and in the render settings.</summary>
public static class GraphicsLevel
{
    /// <summary>HDR and shadows from medium up, post-processing on high only.</summary>
    public static void ApplyTo(Camera camera, int level)
    {
        camera.allowHDR = level > 1;
        camera.renderShadows = level > 1;
        camera.renderPostProcessing = level == 3;
    }

    /// <summary>Low draws at 70 % size without HDR, shadows or fog.</summary>
    public static void ApplyTo(RenderSettings render, int level)
    {
        var low = level == 1;
        render.hdr = !low;
        render.shadows = !low;
        render.renderScale = low ? 0.7f : 1f;
        render.fog = !low;
    }

    /// <summary>The sun's shadows: soft, on the finer map, on high; hard below.</summary>
    public static void ApplyTo(Light sun, int level) => sun.shadows = level == 3 ? LightShadows.Soft : LightShadows.Hard;
}
