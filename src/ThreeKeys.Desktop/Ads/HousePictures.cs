/*
 * Paints one of three animated scenes into a box, clipped to its edges. The scenes place their
 * shapes by fractions of the box, which P and R turn into window coordinates, and paint from back
 * to front, so the order of the calls decides what covers what. Motion depends only on the time
 * passed in; nothing is stored between frames. Radii are taken from the width alone, so the
 * proportions hold only for a square box.
 */
using System.Numerics;
using Raylib_cs;

namespace ThreeKeys.Desktop.Ads;

/// <summary>The pictures of the house ads, drawn in a square: a snowy landscape, an explorer, the wheel.</summary>
internal static class HousePictures
{
    public static void Draw(HousePicture picture, Rectangle box, double time)
    {
        Rlgl.DrawRenderBatchActive();
        // Some shapes overrun the box: the mountains' feet reach from -0.14 to 1.02 of its width.
        Raylib.BeginScissorMode((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height);
        switch (picture)
        {
            case HousePicture.Landscape: Landscape(box, time); break;
            case HousePicture.Character: Character(box, time); break;
            case HousePicture.Wheel: Wheel(box, time); break;
        }
        Raylib.EndScissorMode();
    }

    private static void Landscape(Rectangle b, double time)
    {
        Raylib.DrawRectangleGradientV((int)b.X, (int)b.Y, (int)b.Width, (int)(b.Height * 0.7f), new Color(40, 70, 130, 255), new Color(170, 200, 235, 255));
        Raylib.DrawCircleV(P(b, 0.84f, 0.15f), b.Width * 0.06f, new Color(255, 240, 200, 255));
        Mountain(b, 0.28f, 0.18f, 0.42f, new Color(90, 105, 140, 255));
        Mountain(b, 0.66f, 0.26f, 0.36f, new Color(70, 85, 120, 255));
        // The snowfield starts at 0.62, above the mountains' feet at 0.66 and the sky's end at
        // 0.7, so it hides both edges.
        Raylib.DrawRectangleGradientV((int)b.X, (int)(b.Y + b.Height * 0.62f), (int)b.Width, (int)(b.Height * 0.38f), new Color(225, 235, 250, 255), new Color(180, 195, 225, 255));
        // The maze walls leading into the hills.
        for (var i = 0; i < 3; i++)
        {
            var y = 0.7f + i * 0.09f;
            // Each lower row is wider, which gives the depth. Its two blocks leave a gap of 0.6 w
            // in the middle, from 0.132 of the box in the first row to 0.276 in the last.
            var w = 0.22f + i * 0.12f;
            Raylib.DrawRectangleRec(R(b, 0.5f - w, y, w * 0.7f, 0.05f), new Color(120, 110, 100, 255));
            Raylib.DrawRectangleRec(R(b, 0.5f + w * 0.3f, y, w * 0.7f, 0.05f), new Color(120, 110, 100, 255));
        }
        for (var i = 0; i < 5; i++) Pine(b, 0.08f + i * 0.21f, 0.64f + (i % 2) * 0.04f);
        // Snow falls through the picture.
        for (var i = 0; i < 40; i++)
        {
            // Multiples of 0.618 wrapped to 0..1 scatter the flakes across the width; x does not
            // depend on time, so each falls straight down.
            var x = (i * 0.618f) % 1f;
            // Flakes fall 0.05 to 0.09 of the height per second, taking about 20 to 11 seconds to
            // cross, and the remainder brings them back to the top.
            var y = (float)((i * 0.377f + time * (0.05 + (i % 5) * 0.01)) % 1.0);
            Raylib.DrawCircleV(P(b, x, y), 2f + i % 3, new Color(255, 255, 255, 220));
        }
    }

    private static void Mountain(Rectangle b, float peakX, float peakY, float halfWidth, Color color)
    {
        var peak = P(b, peakX, peakY);
        var left = P(b, peakX - halfWidth, 0.66f);
        var right = P(b, peakX + halfWidth, 0.66f);
        // The corners run counter-clockwise on screen, the order raylib expects for triangles.
        Raylib.DrawTriangle(peak, left, right, color);
        // Points 30% of the way down both slopes make a snow cap that follows the mountain's
        // outline.
        var capLeft = Vector2.Lerp(peak, left, 0.3f);
        var capRight = Vector2.Lerp(peak, right, 0.3f);
        Raylib.DrawTriangle(peak, capLeft, capRight, new Color(245, 248, 255, 255));
    }

    private static void Pine(Rectangle b, float x, float y)
    {
        Raylib.DrawRectangleRec(R(b, x - 0.01f, y, 0.02f, 0.05f), new Color(90, 60, 40, 255));
        for (var k = 0; k < 3; k++)
        {
            // Each tier is 0.09 high but starts only 0.045 below the last, so they overlap by
            // half. The lowest ends at y + 0.04, leaving 0.01 of the trunk in sight.
            var top = y - 0.14f + k * 0.045f;
            Raylib.DrawTriangle(P(b, x, top), P(b, x - 0.05f + k * -0.01f, top + 0.09f), P(b, x + 0.05f + k * 0.01f, top + 0.09f), new Color(30, 90, 60, 255));
        }
    }

    private static void Character(Rectangle b, double time)
    {
        Raylib.DrawRectangleGradientV((int)b.X, (int)b.Y, (int)b.Width, (int)b.Height, new Color(60, 35, 90, 255), new Color(25, 15, 40, 255));
        var centre = P(b, 0.5f, 0.55f);
        // Five translucent discs, largest first, with alpha rising from 10 to 34; they add up
        // towards the centre and make a glow.
        for (var r = 5; r > 0; r--) Raylib.DrawCircleV(centre, b.Width * 0.09f * r, new Color(255, 200, 90, 10 + 6 * (5 - r)));
        // The bob is in pixels, at most 1% of the height either way. R takes fractions, so the
        // limbs and hat divide it by the height, while the head and key add it directly.
        var bob = (float)Math.Sin(time * 3) * b.Height * 0.01f;
        var skin = new Color(240, 200, 160, 255);
        var suit = new Color(60, 150, 220, 255);
        // Legs, body, arms, head, hat.
        Raylib.DrawRectangleRounded(R(b, 0.42f, 0.68f + bob / b.Height, 0.07f, 0.2f), 0.5f, 6, new Color(40, 50, 80, 255));
        Raylib.DrawRectangleRounded(R(b, 0.51f, 0.68f + bob / b.Height, 0.07f, 0.2f), 0.5f, 6, new Color(40, 50, 80, 255));
        Raylib.DrawRectangleRounded(R(b, 0.38f, 0.42f + bob / b.Height, 0.24f, 0.3f), 0.4f, 8, suit);
        Raylib.DrawRectangleRounded(R(b, 0.31f, 0.44f + bob / b.Height, 0.08f, 0.22f), 0.5f, 6, suit);
        Raylib.DrawRectangleRounded(R(b, 0.61f, 0.36f + bob / b.Height, 0.08f, 0.2f), 0.5f, 6, suit);
        var head = P(b, 0.5f, 0.33f) + new Vector2(0f, bob);
        Raylib.DrawCircleV(head, b.Width * 0.1f, skin);
        Raylib.DrawCircleV(head + new Vector2(-b.Width * 0.035f, -b.Width * 0.01f), b.Width * 0.012f, new Color(30, 30, 40, 255));
        Raylib.DrawCircleV(head + new Vector2(b.Width * 0.035f, -b.Width * 0.01f), b.Width * 0.012f, new Color(30, 30, 40, 255));
        Raylib.DrawRectangleRounded(R(b, 0.38f, 0.2f + bob / b.Height, 0.24f, 0.06f), 0.5f, 6, new Color(200, 70, 50, 255));
        // A golden key held high.
        var key = P(b, 0.68f, 0.3f) + new Vector2(0f, bob);
        Raylib.DrawRing(key, b.Width * 0.02f, b.Width * 0.04f, 0f, 360f, 24, new Color(255, 205, 80, 255));
        Raylib.DrawRectangleRec(new Rectangle(key.X - b.Width * 0.008f, key.Y + b.Width * 0.04f, b.Width * 0.016f, b.Width * 0.1f), new Color(255, 205, 80, 255));
    }

    private static void Wheel(Rectangle b, double time)
    {
        Raylib.DrawRectangleGradientV((int)b.X, (int)b.Y, (int)b.Width, (int)b.Height, new Color(30, 60, 80, 255), new Color(15, 25, 40, 255));
        var centre = P(b, 0.5f, 0.54f);
        var radius = b.Width * 0.36f;
        Color[] colours =
        {
            new(230, 80, 70, 255), new(250, 190, 60, 255), new(80, 180, 100, 255), new(70, 140, 220, 255),
            new(170, 90, 200, 255), new(250, 140, 60, 255), new(60, 190, 190, 255), new(240, 230, 220, 255),
        };
        Raylib.DrawCircleV(centre, radius + b.Width * 0.03f, new Color(200, 150, 70, 255));
        // The wheel turns 40 degrees a second, a full turn in 9 seconds. The remainder is taken in
        // double before the cast, so a long running time does not make the motion coarse.
        var turn = (float)(time * 40 % 360);
        for (var i = 0; i < colours.Length; i++)
            Raylib.DrawCircleSector(centre, radius, turn + i * 45f, turn + (i + 1) * 45f, 16, colours[i]);
        for (var i = 0; i < colours.Length; i++)
        {
            // Half of a 45 degree sector is 22.5, which puts each coin on the middle line of its
            // sector; the sectors take degrees, MathF radians.
            var angle = (turn + i * 45f + 22.5f) * MathF.PI / 180f;
            var at = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * 0.68f;
            Raylib.DrawCircleV(at, b.Width * 0.035f, new Color(255, 215, 90, 255));
            Raylib.DrawCircleV(at, b.Width * 0.024f, new Color(235, 170, 40, 255));
        }
        Raylib.DrawCircleV(centre, b.Width * 0.06f, new Color(250, 240, 220, 255));
        // The pointer's tip reaches 0.04 of the width inside the wheel's edge. It does not use the
        // turn, so the wheel moves beneath it.
        var tip = centre - new Vector2(0f, radius - b.Width * 0.04f);
        Raylib.DrawTriangle(tip, tip + new Vector2(b.Width * 0.045f, -b.Width * 0.1f), tip + new Vector2(-b.Width * 0.045f, -b.Width * 0.1f), new Color(230, 60, 60, 255));
    }

    private static Vector2 P(Rectangle b, float x, float y) => new(b.X + b.Width * x, b.Y + b.Height * y);
    private static Rectangle R(Rectangle b, float x, float y, float w, float h) => new(b.X + b.Width * x, b.Y + b.Height * y, b.Width * w, b.Height * h);
}
