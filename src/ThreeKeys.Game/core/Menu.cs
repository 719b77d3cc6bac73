/*
 * Turns command words into panel changes: UiTablolar plays the click, then shows or hides entries
 * of uiObjeler by their MenuLayout index. Full page changes go through ShowOne, which clears the
 * whole table first, so extra panels must be shown after it. The character page of the shop
 * switches the 3D preview on, while the other shop tabs and "Kapat" switch it off. Update keeps
 * that preview lined up with an anchor inside the shop frame.
 */
using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Core;

/// <summary>Owns the panel table, switches panels by command word and keeps the 3D character preview beside the shop.</summary>
public sealed class Menu : Component
{
    private static readonly Color TabGrey = new(0.5f, 0.5f, 0.5f, 1f);
    private static readonly Color TabChosen = new(1f, 0.81f, 0.43f, 1f);

    /// <summary>
    /// Indexed by the MenuLayout constants, so the order of entries matters.
    /// </summary>
    public GameObject[] uiObjeler = Array.Empty<GameObject>();
    public GameObject[] kameralar = Array.Empty<GameObject>();
    public OyunLevel OyunLevel = null!;
    public Text[] ShopButonText = Array.Empty<Text>();
    /// <summary>The dialog asking before the game closes.</summary>
    public GameObject? quitPanel;
    /// <summary>Address of the privacy-policy page.</summary>
    public string privacyPolicyUrl = "";

    /// <summary>
    /// The words are matched exactly, including case. An unknown word still plays the click but
    /// changes no panel.
    /// </summary>
    public void UiTablolar(string ad)
    {
        OyunLevel.Settings.PlayClick();
        switch (ad)
        {
            case "Start":
                ShowOne(MenuLayout.MainMenu);
                Show(MenuLayout.LevelSelection);
                Show(MenuLayout.LevelSelectionCompanion);
                break;
            case "Shop":
            case "Skins":
                ShowOne(MenuLayout.ShopFrame);
                Show(MenuLayout.CharacterShop);
                Show(MenuLayout.CharacterNameStrip);
                Show(MenuLayout.CoinBar);
                OyunLevel.Characters3D?.SetActive(true);
                // Placed at once instead of waiting for the next Update, so the preview does not
                // first appear at an old position.
                PlacePreview();
                TabHighlight(0);
                break;
            case "Skills":
                ShopTab(MenuLayout.SkillPurchase, 1);
                break;
            case "Upgrade":
                ShopTab(MenuLayout.SkillUpgrade, 2);
                break;
            case "Landscape":
                ShopTab(MenuLayout.LandscapeWeather, 4);
                break;
            case "Settings":
                ShowOne(MenuLayout.SettingsPanel);
                break;
            case "Kapat":
                ShowOne(MenuLayout.MainMenu);
                OyunLevel.Characters3D?.SetActive(false);
                Hide(MenuLayout.LevelSelectionCompanion);
                break;
            case "Missions":
                ShowOne(MenuLayout.MainMenu);
                Show(MenuLayout.Missions);
                break;
            case "Cark":
                ShowOne(MenuLayout.MainMenu);
                Show(MenuLayout.SpinWheel);
                break;
            // The energy dialogs lie over the current page, so only the dialog is hidden and the
            // page beneath stays as it was.
            case "EnerjiBolumAc":
                Hide(MenuLayout.EnergyCost);
                break;
            case "EnerjiYokPaneliKapat":
                Hide(MenuLayout.MenuNoEnergy);
                break;
            case "krediler":
                Credits()?.SetActive(true);
                break;
            case "kredilerkapat":
                Credits()?.SetActive(false);
                break;
            case "gizlilikpolitikasi":
                Application.OpenURL(privacyPolicyUrl);
                break;
            case "Exit":
                // Without a dialog to ask the question, the game quits straight away; otherwise
                // the dialog answers with "QuitKapat" or "Quit".
                if (quitPanel is null) Application.Quit();
                else quitPanel.SetActive(true);
                break;
            case "QuitKapat":
                quitPanel?.SetActive(false);
                break;
            case "Quit":
                Application.Quit();
                break;
        }
    }

    protected override void Update() => PlacePreview();

    /// <summary>
    /// The frame must come first, because ShowOne hides the whole table, the tab's own panel and
    /// the coin bar included.
    /// </summary>
    private void ShopTab(int panel, int tab)
    {
        ShowOne(MenuLayout.ShopFrame);
        Show(panel);
        Show(MenuLayout.CoinBar);
        OyunLevel.Characters3D?.SetActive(false);
        TabHighlight(tab);
    }

    /// <summary>
    /// Empty table entries are skipped while hiding, but the panel to show must exist.
    /// </summary>
    private void ShowOne(int panel)
    {
        foreach (var p in uiObjeler) p?.SetActive(false);
        Show(panel);
    }

    private void Show(int panel) => uiObjeler[panel].SetActive(true);
    private void Hide(int panel) => uiObjeler[panel].SetActive(false);

    /// <summary>
    /// The credits are a child of the settings panel, not a table entry. Gives null when the panel
    /// has too few children, and the credits commands then do nothing.
    /// </summary>
    private GameObject? Credits()
    {
        var settings = uiObjeler[MenuLayout.SettingsPanel].transform;
        return settings.childCount > MenuLayout.Credits ? settings.GetChild(MenuLayout.Credits).gameObject : null;
    }

    /// <summary>
    /// Greys every label before colouring the chosen one, so no earlier choice stays lit. A tab
    /// past the end of the array, or one with an empty slot, leaves them all grey.
    /// </summary>
    private void TabHighlight(int tab)
    {
        foreach (var text in ShopButonText) if (text is not null) text.color = TabGrey;
        if (tab < ShopButonText.Length && ShopButonText[tab] is { } chosen) chosen.color = TabChosen;
    }

    /// <summary>
    /// Runs every frame, so each step down to the anchor is checked and a missing object or child
    /// just leaves the preview where it is.
    /// </summary>
    private void PlacePreview()
    {
        var preview = OyunLevel.Characters3D;
        if (preview is null || uiObjeler.Length <= MenuLayout.ShopFrame) return;
        var frame = uiObjeler[MenuLayout.ShopFrame].transform;
        if (frame.childCount <= MenuLayout.PreviewAnchorParent) return;
        var holder = frame.GetChild(MenuLayout.PreviewAnchorParent);
        if (holder.childCount <= MenuLayout.PreviewAnchor) return;
        var anchor = holder.GetChild(MenuLayout.PreviewAnchor).localPosition;
        // Copies the anchor's local X and Y, shifted 30 to the side, with a fixed depth: an anchor
        // at (10, 5) puts the preview at (40, 5, -100).
        preview.transform.localPosition = new Vector3(anchor.X + 30f, anchor.Y, -100f);
    }
}
