/*
 * Applies a chosen weather to the whole scene and keeps the shop's weather cards in step.
 * HavaDurumuButton is the path for a new choice: it stores the id, saves, marks the cards, lets
 * hava set the visuals, dresses the landscape and ends with the sounds. The steps after the first
 * read the weather back from the save object through Weather, so the id must be stored before they
 * run. Small lookup helpers find sky, sun rig and button objects by child position and give null
 * when one is missing, so a scene without some of them still gets the rest.
 */
using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Rendering;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Scenery;

/// <summary>
/// The selected weather: sky, sun rig, clouds, lights, fog, ambient light, bloom, rain and snow, and
/// (with the ambience) lightning, thunder and gusts. The per-weather arrays are indexed by weather id.
/// </summary>
public sealed partial class SecilenHavaDurumu : Component
{
    /// <summary>
    /// Weather ids run from 0 to 8. Raising this also means adding an entry to each per-weather
    /// array that hava reads.
    /// </summary>
    public const int WeatherCount = 9;
    public const int TorchButton = 7;
    /// <summary>Intensity of the sun rig's lights between flashes; the weather colours carry their brightness.</summary>
    public const float RestIntensity = 1f;

    private static readonly Color CardOff = new(0.35f, 0.35f, 0.3f, 1f);
    private static readonly Color CardOn = new(1f, 0.8f, 0.4f, 1f);
    private static readonly Color PictureOff = new(0.15f, 0.15f, 0.15f, 1f);

    public OyunLevel OyunLevel = null!;
    public Material Skymat = null!;

    /// <summary>
    /// hava indexes this array and the sky, cloud, sun, fog and ambient arrays below by weather id
    /// without checking their length, so they must be filled with nine entries before it runs. The
    /// sea and torch arrays may be shorter.
    /// </summary>
    public float[] adaZenithDegerler = Array.Empty<float>();
    public Color[] adagokyuzuUstRenkler = Array.Empty<Color>();
    public Color[] adagokyuzuOrtaRenkler = Array.Empty<Color>();
    public Color[] adagokyuzuAnaIsik = Array.Empty<Color>();
    public float[] adagokyuzuAnaIsikGolge = Array.Empty<float>();
    public Color[] adaBulutAnaIsikRenk = Array.Empty<Color>();
    public Vector3[] GunesPosizyon = Array.Empty<Vector3>();
    /// <summary>Euler angles of the sun rig per weather.</summary>
    public Vector3[] GunesRotasyon = Array.Empty<Vector3>();
    public Color[] adaBulutRenk = Array.Empty<Color>();
    public Color[] adaGunesRenk = Array.Empty<Color>();
    public Color[] adaGunesParlaklikRenk = Array.Empty<Color>();
    public Color[] adaSisRenk = Array.Empty<Color>();
    public float[] adaSisMesafe = Array.Empty<float>();
    public float[] adaSisMesafeSon = Array.Empty<float>();
    public Color[] adaAmbiyansRenk = Array.Empty<Color>();
    public Color[] denizRenk = Array.Empty<Color>();
    /// <summary>Intensity of the torch's light per weather.</summary>
    public float[] mesaleIsik = Array.Empty<float>();

    /// <summary>Snow of the game and of the menu.</summary>
    public ParticleSystem? ps;
    public ParticleSystem? psMEnu;
    /// <summary>Start speed of the snow when it falls slowly.</summary>
    public float slowSnowSpeed = 0.3f;
    public GameObject? PostProcessing;
    /// <summary>0 the day main light, 1 the night light; each with its lightning animation.</summary>
    public Light[] yildirim = Array.Empty<Light>();

    /// <summary>
    /// These two flags choose which lightning Update runs. sesler sets them for weather 2 (day) and
    /// 5 (night), and HavaDurumuButton clears them.
    /// </summary>
    public bool yildirimAktif;
    public bool yildirimGeceAktif;
    /// <summary>
    /// Seconds until the next thunder, counted down by whichever lightning is active.
    /// </summary>
    public float yildirimZamani;
    public int randomLightning;
    /// <summary>
    /// While true, Update counts colZamani down in seconds and plays a gust when it runs out.
    /// </summary>
    public bool colSesiAktif;
    public float colZamani;
    public int randomColSesi;

    private SaveObject so => OyunLevel.so;

    /// <summary>How strongly the torch lights in the stored weather.</summary>
    public float TorchLight => Weather < mesaleIsik.Length ? mesaleIsik[Weather] : 1f;

    /// <summary>
    /// An id outside the range is drawn as the nearest valid weather: -1 as 0 and 12 as 8. The
    /// stored value itself is not changed.
    /// </summary>
    private int Weather => Math.Clamp(so.havaDurumuId, 0, WeatherCount - 1);

    /// <summary>Weather button n: stores it, marks its card, applies it with the landscape's look and ambience.</summary>
    public void HavaDurumuButton(int havaDurumuButton)
    {
        var n = havaDurumuButton;
        so.havaDurumuId = n;
        OyunLevel.SaveManager.Save(so);
        MarkWeatherCards(n);
        hava(n);

        var covers = OyunLevel.SecilenManzara?.desertKarliButonKapali ?? Array.Empty<GameObject>();
        SetAll(covers, true);
        // This already runs sesler once, which may arm timers and swap lights. The lines below put
        // the day light back and clear the flags, and the last call then sets up the weather from
        // that known state.
        ApplyLandscapeLook();
        if (so.manzaraId != SecilenManzara.Meadow) SetAll(covers, false);

        SetLightOn(0, true);
        SetLightOn(1, false);
        yildirimAktif = false;
        yildirimGeceAktif = false;
        colSesiAktif = false;
        sesler();
    }

    /// <summary>The look of the stored landscape: island, meadow, canyon or desert.</summary>
    public void ApplyLandscapeLook()
    {
        switch (so.manzaraId)
        {
            case SecilenManzara.Island: Ada(); break;
            case SecilenManzara.Meadow: Cayir(); break;
            case SecilenManzara.Canyon: Kanyon(); break;
            case SecilenManzara.Desert: Desert(); break;
        }
    }

    private void MarkWeatherCards(int n)
    {
        // The animation is played only on a card that is present and active, and its animator may
        // be missing.
        var shopRow = ChildPath.Find(OyunLevel.Menu.uiObjeler[MenuLayout.LandscapeWeather].transform, WeatherRowPath);
        if (shopRow is not null && n >= 0 && n < shopRow.childCount && shopRow.GetChild(n).gameObject.activeSelf)
            shopRow.GetChild(n).GetComponent<Animator>()?.SetTrigger("SatinAl");
        if (OyunLevel.manzaraHavaDurumu.Length < 2) return;
        var cards = OyunLevel.manzaraHavaDurumu[1].transform;
        // Unmarking all cards first means the previous choice need not be remembered, and an id
        // without a card leaves none selected.
        for (var i = 0; i < cards.childCount; i++) WeatherCard(cards.GetChild(i), selected: false);
        if (n >= 0 && n < cards.childCount) WeatherCard(cards.GetChild(n), selected: true);
    }

    /// <summary>Panel 11, child 1, child 0, child 0: the weather cards of the shop.</summary>
    private static readonly int[] WeatherRowPath = { 1, 0, 0 };

    /// <summary>
    /// Children 0 and 3 take the highlight colour, child 1 shows only on the selected card, child 4
    /// only on the others, and the picture in child 2 is darkened unless selected.
    /// </summary>
    private static void WeatherCard(Transform card, bool selected)
    {
        var face = selected ? CardOn : CardOff;
        Tint(card, 0, face);
        Tint(card, 3, face);
        Show(card, 1, selected);
        Tint(card, 2, selected ? Color.white : PictureOff);
        Show(card, 4, !selected);
    }

    /// <summary>Applies the visual weather of the stored id; the argument is not used.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "Callers pass the id; the stored one is applied.")]
    public void hava(int havaDurumu)
    {
        var w = Weather;
        PosProcessingAyari();

        Skymat.SetFloat(Material.SkyBlendPower, adaZenithDegerler[w]);
        Skymat.SetColor(Material.SkyTopColor, adagokyuzuUstRenkler[w]);
        Skymat.SetColor(Material.SkyMidColor, adagokyuzuOrtaRenkler[w]);

        var torch = TorchButtonObject();
        // Switched off here and on again further down for weathers 3, 4, 5 and 8, so the other
        // weathers end without the button.
        torch?.SetActive(false);

        if (yildirim.Length > 0) yildirim[0].color = adagokyuzuAnaIsik[w];
        if (SunRigLight() is { } rigLight) rigLight.shadowStrength = adagokyuzuAnaIsikGolge[w];
        if (CloudLight() is { } cloudLight)
        {
            cloudLight.color = adaBulutAnaIsikRenk[w];
            // The cloud light is what the clouds glow with.
            if (Clouds() is { } clouds) clouds.SetColor(Material.EmissionColor, cloudLight.color * 0.45f);
        }

        // The rig's animations and all rain and snow objects are stopped before the new weather
        // starts its own, so going from rain to snow does not leave both falling.
        SetRigAnimators(false);
        var rain = OyunLevel.rainSnow;
        SetAll(rain, false);
        if (w is 2 or 5)
        {
            SetRain(true);
            SetRigAnimators(true);
        }
        if (w is 7 or 8) SetSnow(true);

        if (SkyChild(4) is { } extra) extra.gameObject.SetActive(w == 3);
        // The stars come out with the night.
        if (SkyChild(0) is { } stars) stars.gameObject.SetActive(w is 4 or 5);
        if (w is 3 or 4 or 5 or 8) torch?.SetActive(true);

        var glow = SunRigChild(0);
        var sun = SunRigChild(1);
        // Only weathers 0, 3 and 6 show the sun, and only they move the rig and tint the clouds.
        // The others keep the rig position and cloud base colour of the last weather that set
        // them.
        if (w is 1 or 2 or 4 or 5 or 7 or 8)
        {
            glow?.gameObject.SetActive(false);
            sun?.gameObject.SetActive(false);
        }
        else
        {
            glow?.gameObject.SetActive(true);
            sun?.gameObject.SetActive(true);
            if (SkyChild(2) is { } rig)
            {
                rig.localPosition = GunesPosizyon[w];
                rig.localRotation = Rotations.Euler(GunesRotasyon[w].X, GunesRotasyon[w].Y, GunesRotasyon[w].Z);
            }
            Clouds()?.SetColor(Material.BaseColor, adaBulutRenk[w]);
        }

        // The sprites are coloured even while hidden, since the lookups find inactive children
        // too.
        SpriteColour(sun, adaGunesRenk[w]);
        SpriteColour(glow, adaGunesParlaklikRenk[w]);
        // Fog and ambient light are set for every weather, so nothing of the previous one remains
        // in them.
        var render = RenderSettings;
        render.fogColor = adaSisRenk[w];
        render.fogStartDistance = adaSisMesafe[w];
        render.fogEndDistance = adaSisMesafeSon[w];
        render.ambientSkyColor = adaAmbiyansRenk[w];
    }

    /// <summary>Bloom threshold and intensity by weather.</summary>
    public void PosProcessingAyari()
    {
        // Without the object or its volume the bloom stays as it is.
        if (PostProcessing?.GetComponent<PostProcessVolume>() is not { } p_Bloom) return;
        var w = Weather;
        // Weather 0 gets 1.17 and 1.68, weathers 1 and 2 get 1 and 1.68, and those from 3 up get 1
        // and 1.97.
        p_Bloom.bloom.threshold = w == 0 ? 1.17f : 1f;
        p_Bloom.bloom.intensity = w is 0 or 1 or 2 ? 1.68f : 1.97f;
    }

    /// <summary>
    /// Rain is entries 0 and 2 of rainSnow and snow is 1 and 3. A pair is switched only when the
    /// array is long enough for both.
    /// </summary>
    private void SetRain(bool on)
    {
        var rain = OyunLevel.rainSnow;
        if (rain.Length > 2) { rain[0].SetActive(on); rain[2].SetActive(on); }
    }

    private void SetSnow(bool on)
    {
        var snow = OyunLevel.rainSnow;
        if (snow.Length > 3) { snow[1].SetActive(on); snow[3].SetActive(on); }
    }

    /// <summary>The sun rig's two animated lights; switching them off leaves them at rest.</summary>
    private void SetRigAnimators(bool on)
    {
        // Children 2 and 3 of the rig are its lights; 0 and 1 are the glow and the sun.
        for (var child = 2; child <= 3; child++)
        {
            if (SunRigChild(child) is not { } light) continue;
            if (light.GetComponent<Animator>() is { } animator) animator.enabled = on;
            // A disabled animator leaves the light at whatever intensity the animation had
            // reached, perhaps in mid flash, so it is set back here.
            if (!on && light.GetComponent<Light>() is { } lamp) lamp.intensity = RestIntensity;
        }
    }

    /// <summary>
    /// An index past the end of yildirim is ignored, so a scene with only a day light still works.
    /// </summary>
    private void SetLightOn(int index, bool on)
    {
        if (index < yildirim.Length) yildirim[index].gameObject.SetActive(on);
    }

    /// <summary>
    /// The button is found by its position in the in-game panel, so reordering that panel's
    /// children would make hava switch another object.
    /// </summary>
    private GameObject? TorchButtonObject()
    {
        var hud = OyunLevel.Menu.uiObjeler[MenuLayout.InGame].transform;
        return TorchButton < hud.childCount ? hud.GetChild(TorchButton).gameObject : null;
    }

    /// <summary>
    /// Sky children by position: 0 the stars, 1 the holder of the cloud light, 2 the sun rig, 3 the
    /// clouds, 4 an object shown only in weather 3.
    /// </summary>
    private Transform? SkyChild(int index)
    {
        var sky = OyunLevel.skyGroup?.transform;
        return sky is not null && index < sky.childCount ? sky.GetChild(index) : null;
    }

    private Transform? SunRigChild(int index)
    {
        var rig = SkyChild(2);
        return rig is not null && index < rig.childCount ? rig.GetChild(index) : null;
    }

    /// <summary>
    /// This is one of the two lights SetRigAnimators drives; hava sets only its shadow strength.
    /// </summary>
    private Light? SunRigLight() => SunRigChild(2)?.GetComponent<Light>();

    private Light? CloudLight()
    {
        var holder = SkyChild(1);
        return holder is not null && holder.childCount > 0 ? holder.GetChild(0).GetComponent<Light>() : null;
    }

    /// <summary>
    /// This is the shared material, so a colour set on it reaches each renderer that uses it.
    /// </summary>
    private Material? Clouds() => SkyChild(3)?.GetComponent<MeshRenderer>()?.sharedMaterial;

    private static void SpriteColour(Transform? sprite, Color colour)
    {
        if (sprite?.GetComponent<MeshRenderer>()?.sharedMaterial is { } material) material.color = colour;
    }

    /// <summary>
    /// Empty slots in the array are skipped.
    /// </summary>
    private static void SetAll(GameObject[] objects, bool active)
    {
        foreach (var o in objects) o?.SetActive(active);
    }

    /// <summary>
    /// The child may hold an image, a text or both, and each one found is coloured; a card with too
    /// few children is left alone.
    /// </summary>
    private static void Tint(Transform card, int child, Color colour)
    {
        if (child >= card.childCount) return;
        var part = card.GetChild(child);
        if (part.GetComponent<Image>() is { } image) image.color = colour;
        if (part.GetComponent<Text>() is { } text) text.color = colour;
    }

    private static void Show(Transform card, int child, bool active)
    {
        if (child < card.childCount) card.GetChild(child).gameObject.SetActive(active);
    }
}
