/*
 * Runs random sequences of edits against the character, studio and wardrobe records, then restarts
 * over the same store and compares what is read back with what was saved. Characters(), Studio()
 * and Owned() flatten the records to text, so one string comparison covers values and order alike.
 * The character text is captured only after operations that save characters, whereas the studio
 * and wardrobe texts are taken once at the end, since their changes are expected to be in the
 * store already.
 */
using System.Globalization;
using CsCheck;
using Sorbeline.Engine;
using static Sorbeline.Game.Tests.records.RecordFixture;

namespace Sorbeline.Game.Tests.records;

/// <summary>Any sequence of record changes, reloaded from the store as at a restart, gives the state last saved.</summary>
public class RecordRoundTripPropertyTests
{
    /// <summary>
    /// Names that strain the JSON writer and reader: empty text, quotes, a backslash, a line break
    /// inside non-Latin text, and a character outside the basic plane.
    /// </summary>
    private static readonly string[] Names = ["", "Mia", "say \"hi\"", "back\\slash", "줄\n바꿈", "🍓"];

    /// <summary>
    /// Gen.Int bounds are inclusive, so Op covers the switch cases 0 to 13; a new case needs the
    /// upper bound raised. A and B are large raw numbers that the loop reduces with % to whatever
    /// list it indexes.
    /// </summary>
    private static readonly Gen<(int Op, int A, int B, float X, float Y, float Z)> Step =
        Gen.Select(Gen.Int[0, 13], Gen.Int[0, 10_000], Gen.Int[0, 10_000], Gen.Float[-2000f, 2000f], Gen.Float[0f, 1f], Gen.Float[-1f, 2f]);

    [Fact]
    public void ReloadedStateEqualsTheLastSavedState()
    {
        // Fixed seeds keep the run deterministic; the engine and the stores are global, so one thread.
        var sequences = Step.Array[0, 60];
        for (var run = 0; run < 150; run++)
        {
            // The run number selects the PCG stream, so run 12 gives the same steps every time and
            // a failure can be repeated.
            var steps = sequences.Generate(new PCG(7, (ulong)run), null, out _);
            Fresh();
            CustomItemData[] items = CustomLoader.Instance.GetCustomItemDatas();
            var studioItems = StudioLoader.Instance.GetStudioItemDatas();
            var chars = UserCharacterLoader.Instance;
            var studio = UserStudioLoader.Instance;
            var owned = UserCustomLoader.Instance;
            // Covers sequences in which no step saves characters, where the restart must give the
            // state found here.
            var savedChars = Characters();
            foreach (var (op, a, b, x, y, z) in steps)
            {
                var list = chars.GetUserCharacterStates();
                // With no characters yet c is null, and the guards on the cases turn steps that
                // need one into no-ops.
                var c = list.Count > 0 ? list[a % list.Count] : null;
                var slot = (CustomPartsType)(b % (int)CustomPartsType.count);
                var item = items[b % items.Length];
                switch (op)
                {
                    case 0:
                        var made = new UserCharacterState { idx = list.Count, name = Names[a % Names.Length] };
                        chars.WearItem(made, item);
                        chars.AddUserCharState(made);
                        break;
                    case 1 when c != null: chars.WearItem(c, item); break;
                    case 2 when c != null: chars.RemoveItem(c, slot); break;
                    case 3 when c != null: chars.ResetParts(c, slot); break;
                    case 4 when c != null: chars.RemoveItem(c, item); break;
                    // Colour parts must lie in 0 to 1: z is clamped from its range of -1 to 2, and
                    // x is scaled, so x = -500 gives 0.25.
                    case 5 when c != null: chars.ChangeColor(c, slot, new ColorF(y, Math.Clamp(z, 0, 1), Math.Abs(x) / 2000f, y)); break;
                    case 6: chars.SaveUserCharState(); break;
                    case 7 when c != null:
                        // RemoveChar does not write the studio to the store by itself, so the
                        // final studio comparison relies on the removal that follows to do so.
                        studio.RemoveChar(c.idx);
                        chars.RemoveUserCharState(c);
                        break;
                    case 8:
                        if (c != null && a % 3 == 0)
                        {
                            var placed = studio.AddStudioObject(StudioItemData.ForCharacter(null), Placed(null, x, z * 100, y * 360, y + 0.5f));
                            // A character's object is tied to its character only by the idx kept
                            // as text in addInfo, which this second call sets.
                            studio.UpdateStudioObj(placed, Placed(null, x, z * 100, y * 360, y + 0.5f), c.idx.ToString(CultureInfo.InvariantCulture));
                        }
                        else
                        {
                            var s = studioItems[b % studioItems.Count];
                            studio.AddStudioObject(s, Placed(s, x, z * 100, y * 360, y + 0.5f));
                        }
                        break;
                    case 9 when studio.GetStudioObjectDatas().Count > 0:
                        var objects = studio.GetStudioObjectDatas();
                        studio.RemoveStudioObj(objects[a % objects.Count]);
                        break;
                    case 10: owned.AddCustomItem(item); break;
                    case 11: studio.AddStudioItem(studioItems[b % studioItems.Count].key); break;
                    case 12 when studio.GetStudioObjectDatas(StudioObjectType.speechbubble).Count > 0:
                        var bubble = studio.GetStudioObjectDatas(StudioObjectType.speechbubble)[0];
                        studio.UpdateStudioObj(bubble, Placed(StudioItem(bubble.key), z, x), Names[a % Names.Length]);
                        break;
                    case 13: studio.RemoveAll(); break;
                }
                // Operations 1 to 5 change characters in memory only. After the steps 0, 1 the
                // restart must therefore give the state after step 0, without the item worn in
                // step 1.
                if (op is 0 or 6 or 7) savedChars = Characters();
            }
            var savedStudio = Studio();
            var savedOwned = Owned();

            Restart();
            var context = $"run {run}: " + string.Join(" ", steps.Select(st => st.Op));
            Assert.True(savedChars == Characters(), context + "\n" + savedChars + "\n---\n" + Characters());
            Assert.True(savedStudio == Studio(), context + "\n" + savedStudio + "\n---\n" + Studio());
            Assert.True(savedOwned == Owned(), context);
        }
    }

    private static string Characters() => string.Join("\n", UserCharacterLoader.Instance.GetUserCharacterStates().Select(c =>
        $"{c.idx}|{c.name}|" + string.Join(";", c.userCharacterCustomItemStates.Select(s => $"{s.partsType}:{string.Join("+", s.keys)}:{HexColor.Format(s.color)}"))));

    /// <summary>
    /// The Z parts of position and scale are left out because the stored layout has no field for
    /// them.
    /// </summary>
    private static string Studio()
    {
        var s = UserStudioLoader.Instance;
        return string.Join("\n", s.GetStudioObjectDatas().Select(o =>
                   $"{o.type}|{o.key}|{F(o.pos.X)}|{F(o.pos.Y)}|{F(o.rot.X)}|{F(o.rot.Y)}|{F(o.rot.Z)}|{F(o.scale.X)}|{F(o.scale.Y)}|{o.siblingIndex}|{o.addInfo}"))
               + "\n#" + string.Join(",", s.userStudioItemStates.Select(i => $"{i.key}={i.own}"));
    }

    private static string Owned() => string.Join(",", UserCustomLoader.Instance.userCustomItemStates.Select(s => $"{s.key}={s.own}:{s.partsType}"));

    // The store writes -0 as 0.
    private static string F(float v) => (v == 0 ? 0f : v).ToString("R", CultureInfo.InvariantCulture);
}
