/*
 * Adds the pictures of the task, wallet and card screens to the catalogue's sprite list. GameTile,
 * GiftTile and Wallet each build a Sprite for a repeated layout, and AddTasks fills in their names
 * and colours and paints the remaining pictures in callbacks of its own. GameTile reuses the
 * drawing of a sprite that is already in the list, so the icons AddTasks looks up must have been
 * added before it is called.
 */
using SkiaSharp;

namespace Bubbles.ArtGen.Art;

// The invite, daily-task, withdrawal and card screens: the game icons of the task rows, the wallets,
// the selection marks, the friend avatar and the card.
internal static partial class SpriteCatalog
{
    /// <summary>A rounded tile in the palette with another sprite's drawing shrunk onto it.</summary>
    private static Sprite GameTile(string name, string what, Palette pal, Sprite art) =>
        new(name, "tasks", 120, 120, what, c =>
        {
            Gfx.Slab(c, new SKRect(6, 6, 114, 116), 24f, pal, 6f);
            c.Save();
            // The longer side of the art becomes 96 px and the proportions stay. Art of 192 x 96
            // gets scale 0.5 and covers 96 x 48; art smaller than 96 px would be enlarged.
            float scale = 96f / Math.Max(art.W, art.H);
            // The offset already contains the scaled size, so Translate has to come before Scale.
            // For 192 x 96 art it is (60 - 48, 57 - 24) = (12, 33), which centres the picture on
            // (60, 57), a little above the middle of the slab.
            c.Translate(60f - (art.W * scale / 2f), 57f - (art.H * scale / 2f));
            c.Scale(scale);
            art.Draw(c);
            c.Restore();
        });

    /// <summary>
    /// Uses the tile of GameTile, but DrawGift takes a size of its own, so no canvas scaling is
    /// needed.
    /// </summary>
    private static Sprite GiftTile(string name, string what, Palette tile, Palette box, Palette ribbon) =>
        new(name, "tasks", 120, 120, what, c =>
        {
            Gfx.Slab(c, new SKRect(6, 6, 114, 116), 24f, tile, 6f);
            DrawGift(c, 60, 62, 40, box, ribbon);
        });

    /// <summary>
    /// The label is both painted on the card and quoted in the sprite's description.
    /// </summary>
    private static Sprite Wallet(string name, string label, Palette pal) =>
        new(name, "tasks", 220, 120, $"e-wallet button: the word \"{label}\" on a {pal.Name} card", c =>
        {
            Gfx.Slab(c, new SKRect(6, 6, 214, 114), 22f, pal, 6f);
            Gfx.Label(c, label, 46, 110, 56, SKColors.White, pal.Dark, 180);
        });

    private static void AddTasks(List<Sprite> list)
    {
        // Searches the list at the moment of the call and takes the first exact match. First
        // throws InvalidOperationException when the name is absent, so a renamed or late icon
        // stops AddTasks at once rather than leaving an empty tile.
        Sprite Find(string name) => list.First(s => s.Name == name);

        list.Add(GameTile("daily_task_entrance", "daily-task row icon of the sign-in and login tasks", Palette.Orange, Find("icon_task")));
        list.Add(GameTile("turntable_entrance", "daily-task row icon of the lucky wheel", Palette.Purple, Find("icon_turntable")));
        list.Add(GameTile("scratch_card_entrance", "daily-task row icon of the scratch card", Palette.Teal, Find("icon_scratch")));
        list.Add(GameTile("slot_entrance", "daily-task row icon of the slot machine", Palette.Red, Find("icon_slot")));
        list.Add(GameTile("invate_icon", "daily-task row icon of the invitation", Palette.Blue, Find("icon_invite")));
        list.Add(GiftTile("box_blue", "daily-task row icon of the offline box", Palette.Blue, Palette.Teal, Palette.Gold));
        list.Add(GiftTile("box1", "daily-task row icon of the popup box", Palette.Gold, Palette.Red, Palette.Green));
        list.Add(GiftTile("box", "daily-task row icon of the bubble box", Palette.Teal, Palette.Purple, Palette.Gold));
        list.Add(GiftTile("giftBox", "daily-task row icon of the float box", Palette.Green, Palette.Orange, Palette.Red));

        list.Add(Wallet("wallet_ovo", "OVO", Palette.Purple));
        list.Add(Wallet("wallet_dana", "DANA", Palette.Blue));
        // Shares its canvas size and centre with select_off, and the discs are nearly equal in
        // size, so switching between the two doesn't shift the mark.
        list.Add(new Sprite("select_on", "tasks", 48, 48, "chosen wallet: a green disc with a tick", c =>
        {
            Gfx.RoundButton(c, 24, 24, 20, Palette.Green);
            using var b = new SKPathBuilder();
            b.MoveTo(14, 24);
            b.LineTo(21, 31);
            b.LineTo(34, 16);
            using var tick = b.Detach();
            Gfx.IconStroke(c, tick, 5f);
        }));
        list.Add(new Sprite("select_off", "tasks", 48, 48, "wallet not chosen: an empty white ring", c =>
        {
            using var fill = Gfx.Fill(Gfx.White(0.9f));
            c.DrawCircle(24, 24, 19, fill);
            using var ring = Gfx.Stroke(Palette.Grey.Dark, 3f);
            c.DrawCircle(24, 24, 19, ring);
        }));
        list.Add(new Sprite("friend_avatar", "tasks", 96, 96, "invited friend's avatar (tap shows the user id)", c =>
        {
            // The gradient is vertical, so only the top and bottom of this rectangle matter and
            // its width can be zero. The values 4 and 92 are the top and bottom of the disc.
            using var bg = Gfx.Fill(Gfx.Vertical(new SKRect(0, 4, 0, 92), Palette.Blue.Light, Palette.Blue.Base));
            c.DrawCircle(48, 48, 44, bg);
            using var edge = Gfx.Stroke(Palette.Blue.Dark, 3f);
            c.DrawCircle(48, 48, 44, edge);
            DrawPerson(c, 48, 44, 40, Palette.Orange);
        }));
        list.Add(new Sprite("credit_card", "tasks", 600, 360, "the virtual card: a dark blue card with a chip and a wave", c =>
        {
            var r = new SKRect(4, 4, 596, 354);
            using (var shadow = Gfx.RoundRect(r, 34f))
            {
                Gfx.Shadow(c, shadow, 4f, 6f, 0.35f);
            }
            using (var body = Gfx.Fill(Gfx.Linear(0, 0, 600, 360, [new SKColor(0x1E, 0x3C, 0x8C), new SKColor(0x2E, 0x8C, 0xFF), new SKColor(0x12, 0x2A, 0x6A)], [0f, 0.55f, 1f])))
            {
                c.DrawRoundRect(r, 34, 34, body);
            }
            using (var wave = Gfx.Fill(Gfx.White(0.10f)))
            {
                using var b = new SKPathBuilder();
                b.MoveTo(0, 250);
                // The upper edge of the wave swings up towards the first control point and down
                // towards the second, passing about y = 245 halfway across.
                b.CubicTo(180, 170, 360, 330, 600, 210);
                b.LineTo(600, 360);
                b.LineTo(0, 360);
                b.Close();
                using var p = b.Detach();
                c.Save();
                using var clip = Gfx.RoundRect(r, 34f);
                // The wave path reaches the canvas edges, beyond the card's rounded outline. The
                // clip trims it to the card, and Restore removes the clip before the chip is
                // drawn.
                c.ClipPath(clip, antialias: true);
                c.DrawPath(p, wave);
                c.Restore();
            }
            var chip = new SKRect(470, 40, 550, 100);
            using (var gold = Gfx.Fill(Gfx.Vertical(chip, Palette.Gold.Light, Palette.Gold.Dark)))
            {
                c.DrawRoundRect(chip, 12, 12, gold);
            }
            using var lines = Gfx.Stroke(Gfx.A(Palette.Gold.Dark, 0.8f), 2f);
            // The two lines cross at (510, 70), the centre of the chip, and divide it into four
            // contacts.
            c.DrawLine(470, 70, 550, 70, lines);
            c.DrawLine(510, 40, 510, 100, lines);
        }));
    }
}
