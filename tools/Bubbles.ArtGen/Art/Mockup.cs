/*
 * Composes three preview bitmaps, each painted back to front on a 750 x 1334 canvas, so the order
 * of the calls decides what covers what. One helper centres a sprite on a point at a given scale,
 * the other stretches a nine-slice sprite into a rectangle. Both look the sprite up by name, so
 * every name used must be in the dictionary before a screen is built. Dialog starts from the
 * finished Round picture and paints over it, so a change to Round shows in both.
 */
using SkiaSharp;

namespace Bubbles.ArtGen.Art;

/// <summary>
/// Rough 750 x 1334 screens put together from the generated sprites (main page, a round, a dialog), to judge
/// how the pieces look side by side. Written next to the contact sheets; not game assets.
/// </summary>
internal sealed class Mockup(IReadOnlyDictionary<string, SKBitmap> sprites)
{
    /// <summary>
    /// Linear filtering between mip levels keeps pieces drawn well below full size, such as 0.6,
    /// from looking jagged.
    /// </summary>
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>
    /// Takes the centre, not the corner: a 100 x 80 sprite at scale 0.5 centred on (200, 100) fills
    /// 175..225 by 80..120. The bitmap stays with the dictionary; only the temporary image is
    /// disposed.
    /// </summary>
    private void Draw(SKCanvas c, string name, float cx, float cy, float scale = 1f)
    {
        var bmp = sprites[name];
        using var img = SKImage.FromBitmap(bmp);
        float w = bmp.Width * scale;
        float h = bmp.Height * scale;
        c.DrawImage(img, new SKRect(cx - (w / 2f), cy - (h / 2f), cx + (w / 2f), cy + (h / 2f)), Sampling);
    }

    /// <summary>
    /// Insets run left, top, right, bottom in source pixels, and the right and bottom ones are
    /// turned into coordinates: a 200 x 200 sprite with insets of 56 gets the centre 56..144. They
    /// are typed in at each call rather than read from Sprite.Border, so keep the two in step.
    /// </summary>
    private void Nine(SKCanvas c, string name, SKRect dest, int[] border)
    {
        var bmp = sprites[name];
        using var img = SKImage.FromBitmap(bmp);
        var centre = new SKRectI(border[0], border[1], bmp.Width - border[2], bmp.Height - border[3]);
        c.DrawImageNinePatch(img, centre, dest, SKFilterMode.Linear);
    }

    public SKBitmap Round()
    {
        var bmp = new SKBitmap(750, 1334);
        using var c = new SKCanvas(bmp);
        Draw(c, "bg_game", 375, 667);
        Nine(c, "hud_top_bar", new SKRect(0, 0, 750, 150), [60, 0, 60, 60]);
        Gfx.Label(c, "LV:12", 36, 110, 60, SKColors.White, new SKColor(0x12, 0x2A, 0x78));
        Gfx.Label(c, "Goal:18,650", 30, 375, 45, SKColors.White, new SKColor(0x12, 0x2A, 0x78));
        Gfx.Label(c, "Now:9,425", 30, 375, 95, new SKColor(0xFF, 0xE8, 0x60), new SKColor(0x12, 0x2A, 0x78));
        Draw(c, "icon_pause", 680, 70, 0.9f);
        Nine(c, "board_frame", new SKRect(22, 330, 728, 1130), [56, 56, 56, 56]);
        // The seed is constant and numbers are used up in loop order, so adding or removing a draw
        // changes the bubbles that follow.
        var rng = new Rng(7);
        string[] names = ["bubble_yellow", "bubble_orange", "bubble_blue", "bubble_red", "bubble_green"];
        for (int row = 0; row < 8; row++)
        {
            for (int col = 0; col < 7; col++)
            {
                // Odd rows shift by half the 94 pixel pitch, so each bubble sits between two of
                // the row below.
                float x = 92 + (col * 94) + (row % 2 == 0 ? 0 : 47);
                float y = 1080 - (row * 84);
                // A seventh bubble in a shifted row would be centred at 703 and reach about 750,
                // past the frame's right edge at 728. It is skipped before any random number is
                // taken.
                if (col == 6 && row % 2 == 1)
                {
                    continue;
                }
                // Truncation gives an index from 0 to 4, for example 0.73 * 5 = 3.65 becomes 3,
                // red. The factor must match the length of names.
                int k = (int)(rng.NextDouble() * 5);
                string name = names[k];
                if (k == 3 && rng.NextDouble() < 0.5)
                {
                    name = "ui_p";
                }
                // Replaces the name after the random draws, so the special bubble leaves the rest
                // of the pile unchanged.
                if (row == 2 && col == 3)
                {
                    name = "bubble_prop_bomb";
                }
                // Painted before the bubble of the same cell, so it lies underneath.
                if (row == 4 && col == 1)
                {
                    Draw(c, "ChainBubble", x, y);
                }
                Draw(c, name, x, y);
            }
        }
        Draw(c, "BubbleExplodeBlue_2", 280, 420);
        Draw(c, "toast_cool", 375, 330);
        Draw(c, "npc_happy", 110, 250, 0.6f);
        Draw(c, "ShowBubble", 640, 260, 0.6f);
        Nine(c, "hud_prop_bar", new SKRect(0, 1144, 750, 1334), [60, 60, 60, 0]);
        string[] props = ["prop_bomb", "prop_refresh", "prop_colorclean", "prop_fullclean"];
        for (int i = 0; i < 4; i++)
        {
            float x = 120 + (i * 170);
            if (i == 0)
            {
                Draw(c, "prop_select_glow", x, 1240);
            }
            Draw(c, "prop_btn_bg", x, 1240);
            Draw(c, props[i], x, 1240);
            // The third slot shows the video icon in place of a count; the others show their
            // position, 1, 2 and 4.
            if (i == 2)
            {
                Draw(c, "icon_video", x + 44, 1190);
            }
            else
            {
                Draw(c, "badge_count", x + 46, 1192);
                Gfx.Label(c, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 26, x + 46, 1192, SKColors.White);
            }
        }
        // The caller owns the bitmap and has to dispose it.
        return bmp;
    }

    public SKBitmap MainPage()
    {
        var bmp = new SKBitmap(750, 1334);
        using var c = new SKCanvas(bmp);
        Draw(c, "bg_main", 375, 667);
        Nine(c, "bar_balance", new SKRect(40, 40, 330, 104), [32, 30, 32, 30]);
        Draw(c, "icon_coin", 64, 72, 0.75f);
        // Centred at 200, right of the bar's middle at 185, to leave room for the coin at the left
        // end.
        Gfx.Label(c, "125.40K", 32, 200, 72, SKColors.White);
        Nine(c, "bar_balance", new SKRect(420, 40, 710, 104), [32, 30, 32, 30]);
        Draw(c, "icon_cash", 444, 72, 0.75f);
        Gfx.Label(c, "$ 38.25", 32, 580, 72, SKColors.White);
        Draw(c, "logo", 375, 330);
        Draw(c, "npc_stand1", 375, 640, 1.1f);
        Nine(c, "btn_green", new SKRect(175, 820, 575, 950), [48, 40, 48, 50]);
        Gfx.Label(c, "PLAY", 58, 375, 878, SKColors.White, new SKColor(0x11, 0x6E, 0x22));
        Draw(c, "icon_settings", 70, 1000);
        Draw(c, "sound_on", 70, 1100, 0.85f);
        Draw(c, "icon_vibrate_on", 70, 1190, 0.85f);
        Draw(c, "icon_mail", 680, 1000);
        string[] bottom = ["icon_scratch", "icon_slot", "icon_turntable", "icon_task"];
        for (int i = 0; i < bottom.Length; i++)
        {
            Draw(c, bottom[i], 190 + (i * 125), 1215);
        }
        Draw(c, "guide_hand", 610, 1270, 0.7f);
        return bmp;
    }

    public SKBitmap Dialog()
    {
        // Reuses Round's bitmap instead of allocating a second one; Round has disposed its own
        // canvas, so a new one is opened here.
        var bmp = Round();
        using var c = new SKCanvas(bmp);
        using (var dim = Gfx.Fill(Gfx.Black(0.7f)))
        {
            // Has to come before the panel, or the dialog would be darkened along with the round.
            c.DrawRect(0, 0, 750, 1334, dim);
        }
        Nine(c, "panel_box", new SKRect(85, 380, 665, 980), [64, 64, 64, 64]);
        // Straddles the panel's top edge at 380, with 50 pixels above it and 70 below.
        Nine(c, "panel_title", new SKRect(135, 330, 615, 450), [110, 0, 110, 0]);
        Gfx.Label(c, "PAUSE", 48, 375, 380, SKColors.White, new SKColor(0x7A, 0x0A, 0x20));
        Draw(c, "btn_close", 640, 400);
        Nine(c, "panel_inner", new SKRect(135, 480, 615, 600), [34, 34, 34, 34]);
        Draw(c, "sound_on", 300, 540, 0.9f);
        Draw(c, "icon_vibrate_on", 450, 540, 0.9f);
        Nine(c, "btn_green", new SKRect(175, 640, 575, 750), [48, 40, 48, 50]);
        Gfx.Label(c, "CONTINUE", 44, 375, 690, SKColors.White, new SKColor(0x11, 0x6E, 0x22));
        // This button and the blue one are 220 wide with a gap of 30, which centres the pair on
        // 375.
        Nine(c, "btn_orange", new SKRect(140, 790, 360, 900), [48, 40, 48, 50]);
        Gfx.Label(c, "AGAIN", 38, 250, 840, SKColors.White, new SKColor(0x8A, 0x3A, 0x00));
        Nine(c, "btn_blue", new SKRect(390, 790, 610, 900), [48, 40, 48, 50]);
        Draw(c, "icon_home", 500, 843, 0.7f);
        Draw(c, "tip_bg", 375, 1040);
        Nine(c, "tip_bg", new SKRect(200, 1010, 550, 1074), [32, 30, 32, 30]);
        Gfx.Label(c, "Not enough coins", 30, 375, 1042, SKColors.White);
        return bmp;
    }
}
