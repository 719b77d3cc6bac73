/*
 * Keeps the look of each weather as one row of constants and spreads the rows over the parallel
 * arrays of a SecilenHavaDurumu. Apply does this in one pass, turning each field of a row into an
 * element of its own array. One weather number indexes the names, the rows, the torch lights and
 * the filled arrays alike, so adding or moving a weather means changing all three tables in step.
 */
using System.Numerics;
using ThreeKeys.Game.Scenery;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Content.Scenery;

/// <summary>
/// The nine weathers' values: 0 sunny, 1 overcast, 2 rain, 3 sunset, 4 night, 5 stormy night, 6 morning,
/// 7 snow, 8 snowy evening.
/// </summary>
internal static class WeatherTable
{
    /// <summary>
    /// Must stay in the same order as the rows of Weathers and the entries of TorchLights; nothing
    /// checks that they agree.
    /// </summary>
    public static readonly string[] Names =
        { "SUNNY", "CLOUDY", "RAINY", "SUNSET", "NIGHT", "STORM", "MORNING", "SNOWY", "SNOW DUSK" };

    /// <summary>
    /// The rows are written by position, and many neighbouring fields are colours, so two swapped
    /// values still compile and only show as a wrong look. Clouds and Glow are the colours whose
    /// rows give an alpha.
    /// </summary>
    private readonly record struct Weather(
        float Zenith, Color Top, Color Mid, Color Light, float Shadow, Color CloudLight, Vector3 SunRotation,
        Color Clouds, Color Sun, Color Glow, Color Fog, float FogStart, float FogEnd, Color Ambient, Color Sea);

    /// <summary>
    /// Row 3, for example, gives the sunset: its fog distances 80 and 480 end up in adaSisMesafe[3]
    /// and adaSisMesafeSon[3], and its torch light is TorchLights[3], 1.5. Each row keeps FogStart
    /// below FogEnd, and the farthest fog end, 520, is nearer than SkyRig.SkyDistance.
    /// </summary>
    private static readonly Weather[] Weathers =
    {
        new(0.6f, new(0.18f, 0.42f, 0.8f), new(0.75f, 0.86f, 0.96f), new(1f, 0.95f, 0.86f), 0.6f, new(1f, 0.98f, 0.95f), new(50f, -35f, 0f),
            new(1f, 1f, 1f, 0.92f), new(1f, 0.97f, 0.85f), new(1f, 0.9f, 0.6f, 0.55f), new(0.76f, 0.84f, 0.92f), 90f, 520f, new(0.46f, 0.5f, 0.56f), new(0.1f, 0.55f, 0.7f)),
        new(0.9f, new(0.45f, 0.5f, 0.58f), new(0.7f, 0.72f, 0.75f), new(0.72f, 0.74f, 0.78f), 0.25f, new(0.6f, 0.62f, 0.66f), new(55f, -20f, 0f),
            new(0.72f, 0.74f, 0.78f, 0.95f), new(1f, 0.97f, 0.9f), new(1f, 1f, 1f, 0.3f), new(0.66f, 0.68f, 0.72f), 60f, 420f, new(0.5f, 0.52f, 0.56f), new(0.22f, 0.4f, 0.48f)),
        new(1.1f, new(0.28f, 0.32f, 0.38f), new(0.5f, 0.53f, 0.57f), new(0.55f, 0.58f, 0.64f), 0.2f, new(0.4f, 0.42f, 0.46f), new(60f, -20f, 0f),
            new(0.5f, 0.52f, 0.56f, 0.95f), new(1f, 1f, 1f), new(1f, 1f, 1f, 0.2f), new(0.45f, 0.48f, 0.52f), 30f, 300f, new(0.42f, 0.44f, 0.48f), new(0.16f, 0.3f, 0.36f)),
        new(0.45f, new(0.2f, 0.22f, 0.48f), new(1f, 0.55f, 0.32f), new(1f, 0.62f, 0.38f), 0.55f, new(1f, 0.55f, 0.4f), new(12f, -70f, 0f),
            new(1f, 0.72f, 0.6f, 0.95f), new(1f, 0.6f, 0.3f), new(1f, 0.45f, 0.2f, 0.7f), new(0.85f, 0.55f, 0.42f), 80f, 480f, new(0.42f, 0.34f, 0.38f), new(0.3f, 0.3f, 0.45f)),
        new(0.7f, new(0.01f, 0.02f, 0.07f), new(0.06f, 0.1f, 0.2f), new(0.3f, 0.35f, 0.5f), 0.3f, new(0.12f, 0.14f, 0.22f), new(40f, 60f, 0f),
            new(0.2f, 0.22f, 0.3f, 0.9f), new(0.9f, 0.92f, 1f), new(0.6f, 0.7f, 1f, 0.3f), new(0.05f, 0.07f, 0.13f), 40f, 330f, new(0.11f, 0.13f, 0.22f), new(0.03f, 0.08f, 0.16f)),
        new(0.9f, new(0.02f, 0.02f, 0.05f), new(0.08f, 0.09f, 0.14f), new(0.3f, 0.32f, 0.4f), 0.2f, new(0.1f, 0.1f, 0.14f), new(40f, 60f, 0f),
            new(0.15f, 0.16f, 0.2f, 0.9f), new(0.9f, 0.92f, 1f), new(0.6f, 0.7f, 1f, 0.3f), new(0.06f, 0.07f, 0.1f), 25f, 260f, new(0.09f, 0.1f, 0.15f), new(0.03f, 0.06f, 0.1f)),
        new(0.5f, new(0.3f, 0.55f, 0.9f), new(0.98f, 0.86f, 0.72f), new(1f, 0.88f, 0.72f), 0.5f, new(1f, 0.92f, 0.85f), new(22f, 110f, 0f),
            new(1f, 0.94f, 0.9f, 0.9f), new(1f, 0.92f, 0.7f), new(1f, 0.8f, 0.5f, 0.6f), new(0.9f, 0.82f, 0.74f), 70f, 500f, new(0.5f, 0.48f, 0.48f), new(0.15f, 0.5f, 0.65f)),
        new(0.8f, new(0.55f, 0.62f, 0.72f), new(0.85f, 0.88f, 0.92f), new(0.85f, 0.88f, 0.95f), 0.3f, new(0.85f, 0.87f, 0.9f), new(55f, -30f, 0f),
            new(0.9f, 0.92f, 0.95f, 0.95f), new(1f, 1f, 1f), new(1f, 1f, 1f, 0.3f), new(0.82f, 0.85f, 0.9f), 40f, 330f, new(0.6f, 0.63f, 0.7f), new(0.35f, 0.5f, 0.6f)),
        new(0.9f, new(0.16f, 0.2f, 0.32f), new(0.45f, 0.5f, 0.62f), new(0.5f, 0.55f, 0.7f), 0.25f, new(0.4f, 0.45f, 0.55f), new(20f, -60f, 0f),
            new(0.45f, 0.5f, 0.6f, 0.95f), new(1f, 1f, 1f), new(1f, 1f, 1f, 0.3f), new(0.4f, 0.45f, 0.55f), 30f, 260f, new(0.32f, 0.36f, 0.46f), new(0.15f, 0.25f, 0.35f)),
    };

    /// <summary>The torch flame's light per weather: a faint warm touch by day, the main light at night.</summary>
    private static readonly float[] TorchLights = { 0.45f, 0.8f, 1f, 1.5f, 2.6f, 2.8f, 0.55f, 0.6f, 1.8f };

    /// <summary>
    /// Replaces every array it fills with a new one, so values set there earlier are lost, and code
    /// still holding an old array won't see the new values. Call it before anything reads these
    /// arrays from the weather object.
    /// </summary>
    public static void Apply(SecilenHavaDurumu weather)
    {
        // The row count sizes the new arrays, so they grow with Weathers. The torch array keeps
        // the length of its own table instead.
        var n = Weathers.Length;
        // Cloned because the table is static: handing out the array itself would let a change made
        // through one weather object reach every later Apply.
        weather.mesaleIsik = (float[])TorchLights.Clone();
        weather.adaZenithDegerler = new float[n];
        weather.adagokyuzuUstRenkler = new Color[n];
        weather.adagokyuzuOrtaRenkler = new Color[n];
        weather.adagokyuzuAnaIsik = new Color[n];
        weather.adagokyuzuAnaIsikGolge = new float[n];
        weather.adaBulutAnaIsikRenk = new Color[n];
        // The rows hold no sun position, so these elements keep the zero vector. The array is
        // still given full length, so any weather number is a valid index; the sun's placing comes
        // from the rotations.
        weather.GunesPosizyon = new Vector3[n];
        weather.GunesRotasyon = new Vector3[n];
        weather.adaBulutRenk = new Color[n];
        weather.adaGunesRenk = new Color[n];
        weather.adaGunesParlaklikRenk = new Color[n];
        weather.adaSisRenk = new Color[n];
        weather.adaSisMesafe = new float[n];
        weather.adaSisMesafeSon = new float[n];
        weather.adaAmbiyansRenk = new Color[n];
        weather.denizRenk = new Color[n];
        for (var w = 0; w < n; w++)
        {
            // A copy of the row, as Weather is a struct. A field added to Weather reaches the
            // weather object only if it also gets an array above and an assignment here.
            var v = Weathers[w];
            weather.adaZenithDegerler[w] = v.Zenith;
            weather.adagokyuzuUstRenkler[w] = v.Top;
            weather.adagokyuzuOrtaRenkler[w] = v.Mid;
            weather.adagokyuzuAnaIsik[w] = v.Light;
            weather.adagokyuzuAnaIsikGolge[w] = v.Shadow;
            weather.adaBulutAnaIsikRenk[w] = v.CloudLight;
            weather.GunesRotasyon[w] = v.SunRotation;
            weather.adaBulutRenk[w] = v.Clouds;
            weather.adaGunesRenk[w] = v.Sun;
            weather.adaGunesParlaklikRenk[w] = v.Glow;
            weather.adaSisRenk[w] = v.Fog;
            weather.adaSisMesafe[w] = v.FogStart;
            weather.adaSisMesafeSon[w] = v.FogEnd;
            weather.adaAmbiyansRenk[w] = v.Ambient;
            weather.denizRenk[w] = v.Sea;
        }
    }
}
