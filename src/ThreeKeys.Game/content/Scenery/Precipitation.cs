using System.Numerics;
using ThreeKeys.Game.Scenery;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Scenery;

/// <summary>
/// Rain and snow: 0 rain and 1 snow round the play camera, 2 rain and 3 snow before the menu camera. Each
/// pair rides with its camera, so it falls (and costs) only while that camera is in use.
/// </summary>
internal static class Precipitation
{
    public static GameObject[] Build(GameObject playCamera, GameObject menuCamera, SecilenHavaDurumu weather)
    {
        var rain = Rain(Level(playCamera, "PlayWeather"), "Rain", Vector3.Zero);
        var snow = Snow(Level(playCamera, "PlayWeather"), "Snow", Vector3.Zero);
        var menu = Level(menuCamera, "MenuWeather");
        var menuRain = Rain(menu, "MenuRain", new Vector3(0f, 0f, 30f));
        var menuSnow = Snow(menu, "MenuSnow", new Vector3(0f, 0f, 30f));
        weather.ps = snow.GetComponent<ParticleSystem>();
        weather.psMEnu = menuSnow.GetComponent<ParticleSystem>();
        GameObject[] all = { rain, snow, menuRain, menuSnow };
        foreach (var o in all) o.SetActive(false);
        return all;
    }

    /// <summary>The camera's holder of its weather, made once and kept square to the world.</summary>
    private static Transform Level(GameObject camera, string name)
    {
        if (camera.transform.Find(name) is { } made) return made;
        var holder = camera.World.CreateObject(name, camera.transform);
        holder.AddComponent<KeepLevel>();
        return holder.transform;
    }

    /// <summary>Fast streaks falling from a sheet above the view.</summary>
    private static GameObject Rain(Transform parent, string name, Vector3 ahead)
    {
        var holder = parent.World.CreateObject(name, parent);
        holder.transform.localPosition = ahead + new Vector3(0f, 26f, 0f);
        holder.transform.localRotation = Rotations.Euler(84f, 10f, 0f);
        var rain = holder.AddComponent<ParticleSystem>();
        rain.kind = ParticleKind.Rain;
        rain.shape = ParticleShape.Box;
        rain.shapeScale = new Vector3(80f, 80f, 2f);
        rain.startSpeed = 46f;
        rain.startLifetime = 0.8f;
        rain.emissionRate = 1100f;
        rain.maxParticles = 950;
        rain.startSize = 1.3f;
        rain.startColor = new Color(0.75f, 0.8f, 0.9f, 0.45f);
        rain.variation = 0.2f;
        rain.randomSeed = 21;
        return holder;
    }

    /// <summary>Slow flakes drifting down; the weather sets how fast they go.</summary>
    private static GameObject Snow(Transform parent, string name, Vector3 ahead)
    {
        var holder = parent.World.CreateObject(name, parent);
        holder.transform.localPosition = ahead + new Vector3(0f, 20f, 0f);
        holder.transform.localRotation = Rotations.Euler(78f, 25f, 0f);
        var snow = holder.AddComponent<ParticleSystem>();
        snow.kind = ParticleKind.Snow;
        snow.shape = ParticleShape.Box;
        snow.shapeScale = new Vector3(56f, 56f, 2f);
        snow.startSpeed = 0.3f;
        snow.startLifetime = 60f;
        snow.emissionRate = 44f;
        snow.maxParticles = 2000;
        snow.startSize = 0.8f;
        snow.startColor = new Color(1f, 1f, 1f, 0.9f);
        snow.variation = 0.35f;
        snow.simulationSpeed = 5f;
        snow.randomSeed = 22;
        return holder;
    }
}
