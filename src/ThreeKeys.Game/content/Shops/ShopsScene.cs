using ThreeKeys.Game.Characters;
using ThreeKeys.Game.Content.Character;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Skill;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Content.Shops;

/// <summary>
/// The shops' part of the scene: the shop frame and coin bar, the character page with its 21 cards, the
/// character view and its components, the skins and names, and the 3D preview before the menu camera.
/// Builds after the skills, whose description pop-up the frame holds.
/// </summary>
public static class ShopsScene
{
    public static void Build(OyunLevel hub)
    {
        var panels = hub.Menu.uiObjeler;
        ShopFrame.Build(panels[MenuLayout.ShopFrame].transform, panels[MenuLayout.CoinBar].transform, hub.Menu,
            hub.gameObject.GetComponent<SkillInfo>()!);

        var chooser = hub.gameObject.AddComponent<SecilenKarakter>();
        chooser.OyunLevel = hub;
        hub.SecilenKarakter = chooser;
        var inUse = hub.gameObject.AddComponent<KullanimdaKarakter>();
        inUse.OyunLevel = hub;
        hub.KullanimdaKarakter = inUse;

        hub.karakterObje = CharacterCards.Build(panels[MenuLayout.CharacterShop].transform, chooser);
        var view = panels[MenuLayout.CharacterNameStrip];
        var buy = view.AddComponent<SatinAlKarakter>();
        buy.OyunLevel = hub;
        var use = view.AddComponent<KullanKarakter>();
        use.OyunLevel = hub;
        CharacterView.Build(view.transform, buy, use);
        hub.karakterGorunumTablo = view;

        hub.CharacterSkin = CharacterSkin.Shared;
        hub.karakterIsim = CharacterRoster.Names();
        var (preview, renderers) = CharacterPreview.Build(hub.Menu.kameralar[1].transform, hub.CharacterSkin[0]);
        hub.Characters3D = preview;
        hub.CharacterRenderer = renderers;
    }
}
