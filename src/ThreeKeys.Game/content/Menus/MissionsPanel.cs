using System.Numerics;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Content.SkillPieces;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Missions;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>
/// The missions panel: 0 shade, 1 window, 2 the list of the six lines (child i is line i's row), 3 close.
/// A row: 0 goal label, 1 progress bar (0 fill, 1 handle, 2 counter holder with its label), 2 goal
/// marker, 3 claim button (0 its label), 4 reward area (0 coin, 1 reward text, 2 claimable glow), 5 the
/// line's icon. Builds the <see cref="Mission"/> component that draws them.
/// </summary>
internal static class MissionsPanel
{
    private const float RowWidth = 1560f;
    private const float RowHeight = 112f;
    private const float RowStep = 124f;
    private const float FirstRowY = 262f;
    // The bar runs under the four marker places: goal t sits at (t + 1) quarters of its length.
    private const float BarLeft = -359.5f;
    private const float BarLength = 426f;
    private static readonly Color Track = new(0.1f, 0.08f, 0.06f);
    private static readonly Color Glow = new(1f, 0.81f, 0.44f, 0.22f);

    public static Mission Build(Transform panel, OyunLevel hub, Transform mainMenu)
    {
        var menu = hub.Menu;
        var mission = hub.gameObject.AddComponent<Mission>();
        mission.OyunLevel = hub;
        // The star total sits on the missions button, whose children 1-6 are the line badges.
        mission.gorevButonu = mainMenu.GetChild(MenuLayout.MainMenuStarTotalLabel);
        if (mainMenu.Find("Buttons/MISSIONS") is { } rowButton)
            mission.ekRozet = Widgets.Badge(rowButton, "Badge", new Vector2(88f, 78f)).gameObject;
        hub.Mission = mission;

        Widgets.Shade(panel);
        Widgets.Window(panel, "Window", new Vector2(0f, -20f), new Vector2(1620f, 940f), "Missions");
        var list = Widgets.Group(panel, "List", Vector2.Zero, new Vector2(RowWidth, 1080f)).transform;
        mission.gorevListesi = list;
        Action[] claims =
        {
            mission.CharacterOdulTopla, mission.SkillOdulTopla, mission.StarOdulTopla,
            mission.CoinOdulTopla, mission.TreasureOdulTopla, mission.SpinOdulTopla,
        };
        Sprite[] icons = { MenuIcons.Person, SkillIcons.Badge(0), MenuIcons.Star, MenuIcons.Coin, MenuIcons.Chest, MenuIcons.Wheel };
        foreach (var line in MissionLine.All)
            Row(list, line, icons[line.Index], claims[line.Index], FirstRowY - line.Index * RowStep);
        Widgets.CloseButton(panel, () => menu.UiTablolar("Kapat"), new Vector2(775f, 395f));
        return mission;
    }

    private static void Row(Transform list, MissionLine line, Sprite icon, Action claim, float y)
    {
        var row = Widgets.Box(list, "Line" + line.Index, new Vector2(0f, y), new Vector2(RowWidth, RowHeight), MenuStyle.Row, 22f);
        row.raycastTarget = false;
        var t = row.transform;

        // The scene's texts are those of the last goal: a counter exactly at it leaves them standing.
        var last = MissionLine.GoalCount - 1;
        Widgets.Text(t, "Goal", line.Texts[last], 34, MenuStyle.Cream, new Vector2(-515f, 0f), new Vector2(310f, 70f),
            TextAnchor.MiddleLeft, bold: true);

        var bar = UiBuild.Slider(t, "Progress", new Vector2(BarLength, 30f), new Vector2(BarLeft + BarLength * 0.5f, -22f), 0f, line.LastGoal, 0f);
        bar.interactable = false;
        bar.GetComponent<Image>()!.color = Track;
        bar.GetComponent<Image>()!.raycastTarget = false;
        bar.transform.GetChild(0).GetComponent<Image>()!.color = MenuStyle.Gold;
        bar.transform.GetChild(1).gameObject.SetActive(false);
        var holder = Widgets.Box(bar.transform, "Counter", new Vector2(BarLength * 0.5f + 84f, 0f), new Vector2(116f, 50f), MenuStyle.Pill, 25f);
        holder.raycastTarget = false;
        Widgets.Text(holder.transform, "Label", "0", 30, MenuStyle.Cream, Vector2.Zero, new Vector2(110f, 50f), bold: true);

        Widgets.Icon(t, "Marker", MenuIcons.Trophy, 44f, new Vector2(MissionRow.MarkerX[last], 0f), MenuStyle.Gold);

        var face = Widgets.Box(t, "Claim", new Vector2(630f, 0f), new Vector2(230f, 80f), MenuStyle.WindowHeader, 20f);
        var button = face.gameObject.AddComponent<Button>();
        button.onClick.Add(claim);
        button.interactable = false;
        Widgets.Text(face.transform, "Label", "CLAIM", 36, Mission.ClaimIdle, Vector2.Zero, new Vector2(220f, 80f), bold: true);

        var reward = Widgets.Group(t, "Reward", new Vector2(395f, 0f), new Vector2(210f, 84f)).transform;
        Widgets.Icon(reward, "Coin", MenuIcons.Coin, 56f, new Vector2(-62f, 0f));
        Widgets.Text(reward, "Amount", MissionLine.RewardText(last), 36, MenuStyle.Gold, new Vector2(30f, 0f), new Vector2(200f, 70f), bold: true);
        var glow = Widgets.Box(reward, "Glow", Vector2.Zero, new Vector2(210f, 84f), Glow, 22f);
        glow.raycastTarget = false;
        glow.gameObject.SetActive(false);

        Widgets.Icon(t, "Icon", icon, 72f, new Vector2(-730f, 0f), line == MissionLine.Character || line == MissionLine.Spin ? MenuStyle.Gold : null);
    }
}
