/*
 * Applies one of three graphics levels to cameras, materials, render settings and weather lights,
 * and keeps the buttons and the stored preference in step with it. A player's choice enters
 * through GraphicSelect, which marks, stores and then applies it; KayitliGrafikCagir does the same
 * from the stored preference. Both end in GraphicCagir, which changes rendering only and touches
 * neither marks nor preference, so it can be called alone to reapply a level.
 */
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Core;

public sealed partial class Settings
{
    public const int DefaultGraphics = 2;
    private const int FirstRiggedCamera = 2;

    private static readonly Color GraphicDimmed = new(0.31f, 0.26f, 0.15f);

    /// <summary>Low, medium, high of the menu settings (0–2) and of the pause settings (3–5): child 0 mark, child 1 label.</summary>
    public GameObject[] GraphicButton = Array.Empty<GameObject>();
    public int kayitligrafik;
    public Material[] grafikMatOgeleri = Array.Empty<Material>();
    public Material[] grafikSeaMat = Array.Empty<Material>();
    /// <summary>The weather's post-processing object, switched with the graphics level.</summary>
    public GameObject? postProcessing;

    /// <summary>
    /// Marks are cleared before the range check, so a level outside 1–3 leaves no button marked
    /// while the stored level and the rendering stay as they were.
    /// </summary>
    public void GraphicSelect(int _graphic)
    {
        ClearMarks();
        if (_graphic is < 1 or > 3) return;
        Mark(_graphic);
        kayitligrafik = _graphic;
        PlayerPrefs.SetInt(PrefKeys.KayitliGrafik, _graphic);
        GraphicCagir(_graphic);
    }

    /// <summary>Applies a graphics level (1 low, 2 medium, 3 high) to cameras, materials and render settings.</summary>
    public void GraphicCagir(int _secilenGrafik)
    {
        if (_secilenGrafik is < 1 or > 3) return;
        var low = _secilenGrafik == 1;

        SetCamera(kamera, _secilenGrafik);
        SetCamera(menuKamera, _secilenGrafik);
        if (OyunLevel.Menu.kameralar.Length > FirstRiggedCamera) SetCamera(OyunLevel.Menu.kameralar[FirstRiggedCamera], _secilenGrafik);
        SetActive(postProcessing, _secilenGrafik == 3);

        // Only low differs here: medium and high give these materials the same values.
        foreach (var material in grafikMatOgeleri)
        {
            material.SetFloat(Material.Cull, low ? 2f : 0f);
            material.SetFloat(Material.Cutoff, low ? 0f : 0.5f);
        }
        if (grafikSeaMat.Length > 0) grafikSeaMat[0].SetFloat("Alpha", low ? 1f : 0.8f);
        if (grafikSeaMat.Length > 1) grafikSeaMat[1].SetFloat("Alpha", low ? 1f : 0.5f);

        GraphicsLevel.ApplyTo(RenderSettings, _secilenGrafik);
        // The sun's and the moon's lights.
        foreach (var sun in OyunLevel.SecilenHavaDurumu?.yildirim ?? [])
            if (sun is not null) GraphicsLevel.ApplyTo(sun, _secilenGrafik);
    }

    /// <summary>The stored level with its marks, or medium stored as the first choice.</summary>
    private void KayitliGrafikCagir()
    {
        ClearMarks();
        if (PlayerPrefs.HasKey(PrefKeys.KayitliGrafik))
        {
            kayitligrafik = PlayerPrefs.GetInt(PrefKeys.KayitliGrafik);
            // An out-of-range stored value stays in kayitligrafik, but nothing is marked or
            // applied.
            if (kayitligrafik is < 1 or > 3) return;
        }
        else
        {
            kayitligrafik = DefaultGraphics;
            PlayerPrefs.SetInt(PrefKeys.KayitliGrafik, kayitligrafik);
        }
        Mark(kayitligrafik);
        GraphicCagir(kayitligrafik);
    }

    private void ClearMarks()
    {
        for (var i = 0; i < GraphicButton.Length; i++) SetMark(i, false, GraphicDimmed);
    }

    /// <summary>The level's button in both settings panels.</summary>
    private void Mark(int level)
    {
        // Levels count from 1 and buttons from 0, with the pause set three further on: level 2
        // marks buttons 1 and 4.
        SetMark(level - 1, true, Highlighted);
        SetMark(level + 2, true, Highlighted);
    }

    /// <summary>
    /// Skips a button that is absent or lacks the child, so panels may be partly filled; the index
    /// must not be negative.
    /// </summary>
    private void SetMark(int button, bool shown, Color labelColor)
    {
        if (button >= GraphicButton.Length || GraphicButton[button] is not { } b) return;
        var t = b.transform;
        if (t.childCount > 0) t.GetChild(0).gameObject.SetActive(shown);
        if (t.childCount > 1 && t.GetChild(1).GetComponent<Text>() is { } label) label.color = labelColor;
    }

    /// <summary>
    /// Inactive cameras are included so that one switched off now already has the level when it is
    /// shown.
    /// </summary>
    private static void SetCamera(GameObject? rig, int level)
    {
        if (rig?.GetComponentInChildren<Camera>(includeInactive: true) is { } camera) GraphicsLevel.ApplyTo(camera, level);
    }
}
