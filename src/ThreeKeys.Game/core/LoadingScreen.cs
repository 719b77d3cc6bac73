using System.Collections;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Core;

/// <summary>Covers the reload that ends every run with a progress bar.</summary>
public sealed class LoadingScreen : Component
{
    /// <summary>A load reports this much progress once it is ready to switch.</summary>
    private const float ReadyProgress = 0.9f;

    public GameObject? loadingScreen;
    public Slider? sld;
    /// <summary>The cover is used only when this is 1.</summary>
    public int loadingAktif = 1;

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "Callers pass the value; the component's own loadingAktif decides.")]
    public void ScreenLoading(int _loadingAktif)
    {
        if (loadingAktif != 1) return;
        loadingScreen?.SetActive(true);
        StartCoroutine(LoadAsynchronously());
    }

    private IEnumerator LoadAsynchronously()
    {
        var operation = SceneManager.LoadSceneAsync(0);
        while (!operation.isDone)
        {
            if (sld is not null) sld.value = Mathf.Clamp01(operation.progress / ReadyProgress);
            yield return null;
        }
    }
}
