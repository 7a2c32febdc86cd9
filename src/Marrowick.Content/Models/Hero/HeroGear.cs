/*
 * Models the weapon, torso armour and charm for each of five hero classes out of simple coloured
 * solids and hangs them on a skeleton's named bones. A caller hands a rig, a look and an item slot
 * to Add, which picks the builder for the slot; that builder then branches on the look's class.
 * Solids are shaped around the origin or a local axis, moved to a position read from the look's
 * skeleton, and passed to the rig with the name of the bone that carries them. Nothing is kept
 * between calls apart from the constant colour sets, so the rig is the only thing changed. The
 * grip names at the top are a separate lookup and build nothing.
 */
using System.Numerics;
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Maths;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Content.Models.Hero;

/// <summary>
/// The gear each class wears, each piece one part on its class's skeleton: a weapon in the right hand, armour that
/// broadens the shoulders and hips, and a charm in the left hand or on the back.
/// </summary>
public static class HeroGear
{
    static Colour H(string hex) => Colour.Hex(hex);

    /// <summary>
    /// The three colours run light, mid, dark, and the code below reads them back by those names. A
    /// solid is created in the mid tone and then usually given the whole set by facing; pieces that
    /// skip that step, such as the sword's pale ridge, get just the one flat colour.
    /// </summary>
    static readonly Tones Steel = new(H("#eef2f8"), H("#b9c2d0"), H("#7d8798"));
    static readonly Tones Gold = new(H("#ffe9a3"), H("#e0a838"), H("#8f5a1a"));
    static readonly Tones Wood = new(H("#a87a4c"), H("#7e5532"), H("#553820"));
    static readonly Tones Black = new(H("#54495a"), H("#352d3a"), H("#1f1a24"));
    static readonly Tones Leather = new(H("#9a6a42"), H("#74492a"), H("#4e301c"));

    /// <summary>The item class (grip) a class's weapon or charm is animated as.</summary>
    public static MetaItemClass ItemClassOf(MetaClass c, MetaItemType slot) =>
        (c, slot) switch
        {
            (MetaClass.Paladin, MetaItemType.MainHand) => MetaItemClass.Sword,
            (MetaClass.Druid, MetaItemType.MainHand) => MetaItemClass.Cane,
            (MetaClass.Assassin, MetaItemType.MainHand) => MetaItemClass.Dagger,
            (MetaClass.Darkknight, MetaItemType.MainHand) => MetaItemClass.Axe,
            (MetaClass.Archer, MetaItemType.MainHand) => MetaItemClass.Bow,
            (MetaClass.Paladin or MetaClass.Darkknight, MetaItemType.Misc) => MetaItemClass.Shield,
            (MetaClass.Druid, MetaItemType.Misc) => MetaItemClass.Book,
            (MetaClass.Assassin, MetaItemType.Misc) => MetaItemClass.Kunai,
            (MetaClass.Archer, MetaItemType.Misc) => MetaItemClass.Back,
            _ => MetaItemClass.Default,
        };

    /// <summary>Hangs a class's piece for a slot on the rig; false when the class has none there.</summary>
    public static bool Add(RigBuilder rig, HeroLook look, MetaItemType slot)
    {
        // The answer depends on the slot alone: three slots run their builder and give true, and
        // any other slot gives false with the rig untouched.
        switch (slot)
        {
            case MetaItemType.MainHand:
                Weapon(rig, look);
                return true;
            case MetaItemType.Torso:
                Armour(rig, look);
                return true;
            case MetaItemType.Misc:
                Charm(rig, look);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Positions come back in the figure's shared space, not relative to a bone. That is why a part
    /// may be placed by one bone and carried by another: the archer's bracer is placed from Hand.L
    /// but moves with Forearm.L. Because the look's own skeleton is asked, pieces follow its
    /// proportions.
    /// </summary>
    static Vector3 At(HeroLook look, string bone) => HeroSkeleton.At(look.Skeleton, bone);

    // Held things are modelled upright from the grip and tipped forward, so the guard's bent arm raises them.
    static Shape Held(Shape upright, Vector3 grip, float tip = -55f) =>
        upright.Rotate(tip, 0, 0).Move(grip);

    /// <summary>
    /// Weapons are modelled with the grip near the origin and +y towards the business end, then
    /// Held tips them and moves them to the hand. Keep that order: tipping after the move would
    /// swing the weapon around the figure's origin instead of the fist.
    /// </summary>
    static void Weapon(RigBuilder rig, HeroLook look)
    {
        // The fist closes a little below the hand bone, hence the drop of 0.045. The left-hand
        // holds further down use the same offset with x mirrored, so a change here usually belongs
        // there too.
        var grip = At(look, "Hand.R") + new Vector3(-0.004f, -0.045f, -0.005f);
        var w = new Shape();
        switch (look.Class)
        {
            case MetaClass.Paladin:
                // The box is centred, so a height of 0.62 moved up by 0.4 spans y 0.09 to 0.71.
                // Its foot ends inside the crossguard, which covers about 0.068 to 0.103, and so
                // no gap shows between them.
                w.Append(
                    Primitives
                        .Box(new Vector3(0.062f, 0.62f, 0.016f), Steel.Mid)
                        .Taper(1f, 0.55f)
                        .Move(0, 0.4f, 0)
                        .PaintByFacing(Steel)
                );
                // At 0.02 deep against the blade's 0.016, this strip stands 0.002 proud on both
                // sides and reads as a raised ridge. Making the blade thicker than the strip would
                // bury it.
                w.Append(
                    Primitives.Box(new Vector3(0.012f, 0.56f, 0.02f), Steel.Light).Move(0, 0.38f, 0)
                );
                w.Append(
                    Primitives
                        .Box(new Vector3(0.24f, 0.035f, 0.05f), Gold.Mid)
                        .Bevel(0.01f)
                        .Move(0, 0.085f, 0)
                        .PaintByFacing(Gold)
                );
                w.Append(Primitives.Prism(6, 0.022f, 0.12f, Leather.Mid).Move(0, -0.05f, 0));
                w.Append(
                    Primitives
                        .Icosphere(0, 0.035f, Gold.Mid)
                        .Move(0, -0.075f, 0)
                        .PaintByFacing(Gold)
                );
                rig.Part("Hand.R", Held(w, grip));
                break;
            case MetaClass.Druid:
                w.Append(
                    Parts
                        .Limb(
                            new Vector3(0, -0.7f, 0),
                            new Vector3(0.01f, 0.62f, 0),
                            0.02f,
                            0.026f,
                            Wood.Mid
                        )
                        .PaintByFacing(Wood)
                );
                // The crook starts at y 0.6, just under the staff's end at 0.62, so the two
                // overlap at the joint. The second number of a point scales the ring's radius:
                // 0.024 at the start thins to 0.024 × 0.3 = 0.0072 at the curled end.
                w.Append(
                    Loft.Along(
                            Loft.Circle(5, 0.024f),
                            [
                                new(new Vector3(0.01f, 0.6f, 0), 1f),
                                new(new Vector3(0.08f, 0.72f, 0), 0.8f),
                                new(new Vector3(0.03f, 0.82f, 0), 0.6f),
                                new(new Vector3(-0.04f, 0.76f, 0), 0.3f),
                            ],
                            Wood.Mid
                        )
                        .PaintByFacing(Wood)
                );
                // Three leaves fan out where staff and crook meet. For i = 0, 1, 2 the turn is 0,
                // 60, 120 degrees, the lean 35, 0, -35, and x steps through 0.02, 0.035, 0.05.
                for (int i = 0; i < 3; i++)
                    w.Append(
                        Primitives
                            .Icosphere(0, 0.045f, H("#6cc04a"))
                            .Scale(0.45f, 1f, 0.2f)
                            .Rotate(0, i * 60, 35 - i * 35)
                            .Move(0.02f + i * 0.015f, 0.62f, 0)
                            .PaintByFacing(Tones.Around(H("#6cc04a")))
                    );
                rig.Part("Hand.R", Held(w, grip, -35f));
                // The orb is a part of its own because glowing is set for a whole part, and joined
                // to the staff it would make the wood glow as well. It has to repeat the staff's
                // grip and -35 tip exactly, or it drifts out of the crook.
                var orb = Primitives.Icosphere(1, 0.05f, H("#b6ff8a")).Move(0.025f, 0.73f, 0);
                rig.Part("Hand.R", Held(orb, grip, -35f), glows: true);
                break;
            case MetaClass.Assassin:
                // The last ring has scale 0, which closes the blade to a point. The later Scale
                // halves z for the whole shape, so it flattens the blade and also its curve: the
                // tip's -0.05 ends up at -0.025.
                w.Append(
                    Loft.Along(
                            Loft.Circle(4, 0.022f),
                            [
                                new(new Vector3(0, 0.06f, 0), 1f),
                                new(new Vector3(0, 0.2f, -0.015f), 0.85f),
                                new(new Vector3(0, 0.33f, -0.05f), 0f),
                            ],
                            H("#cfc4e8")
                        )
                        .Scale(1f, 1f, 0.5f)
                        .PaintByFacing(Tones.Around(H("#cfc4e8")))
                );
                w.Append(
                    Primitives
                        .Box(new Vector3(0.14f, 0.025f, 0.035f), H("#8d5bd6"))
                        .Bevel(0.008f)
                        .Move(0, 0.05f, 0)
                );
                w.Append(Primitives.Prism(5, 0.02f, 0.09f, Black.Mid).Move(0, -0.045f, 0));
                rig.Part("Hand.R", Held(w, grip, -70f));
                break;
            case MetaClass.Darkknight:
                w.Append(
                    Parts
                        .Limb(
                            new Vector3(0, -0.25f, 0),
                            new Vector3(0, 0.78f, 0),
                            0.024f,
                            0.024f,
                            Black.Mid
                        )
                        .PaintByFacing(Black)
                );
                // Before the taper the head covers x -0.29 to 0.01, so its inner side reaches into
                // the haft at x = 0. It grows towards -x, the right hand's outer side, and the red
                // strip that follows is centred near its far edge at -0.3.
                var blade = Primitives
                    .Box(new Vector3(0.3f, 0.3f, 0.025f), H("#4a4452"))
                    .Bevel(0.012f)
                    .Taper(0.55f, 1f)
                    .Move(-0.14f, 0.62f, 0);
                w.Append(blade.PaintByFacing(Black));
                w.Append(
                    Primitives
                        .Box(new Vector3(0.03f, 0.3f, 0.03f), H("#ff4a3a"))
                        .Taper(0.55f, 1f)
                        .Move(-0.3f, 0.62f, 0)
                );
                w.Append(Primitives.Cone(4, 0.03f, 0.14f, Black.Mid).Move(0, 0.78f, 0));
                // Leaning out to the right, the blade outward, so it frames the face instead of hiding it.
                rig.Part("Hand.R", Held(w.Rotate(0, 0, 18), grip, -30f));
                break;
            case MetaClass.Archer:
                // The bow belongs to the left hand, so this case works out its own hold and hangs
                // its part on Hand.L; the right-hand grip and the shape started above play no part
                // in it.
                var hold = At(look, "Hand.L") + new Vector3(0.004f, -0.045f, -0.005f);
                var bow = Loft.Along(
                        Loft.Circle(5, 0.02f),
                        [
                            new(new Vector3(0, -0.5f, 0.06f), 0.4f),
                            new(new Vector3(0, -0.3f, -0.04f), 0.9f),
                            new(new Vector3(0, 0f, -0.07f), 1.3f),
                            new(new Vector3(0, 0.3f, -0.04f), 0.9f),
                            new(new Vector3(0, 0.5f, 0.06f), 0.4f),
                        ],
                        Wood.Mid
                    )
                    .PaintByFacing(Wood);
                // The string is a straight box from y -0.5 to 0.5 at z 0.065, matching the bow's
                // end points at y ±0.5, z 0.06. Change the bow's length or the bend of its ends
                // and the string must change with it.
                bow.Append(
                    Primitives.Box(new Vector3(0.006f, 1f, 0.006f), H("#f2ead6")).Move(0, 0, 0.065f)
                );
                bow.Append(
                    Primitives
                        .Box(new Vector3(0.05f, 0.12f, 0.05f), Gold.Mid)
                        .Bevel(0.01f)
                        .Move(0, 0, -0.07f)
                        .PaintByFacing(Gold)
                );
                rig.Part("Hand.L", Held(bow, hold, -25f));
                break;
            default:
                break;
        }
    }

    static void Armour(RigBuilder rig, HeroLook look)
    {
        var c = At(look, "Chest");
        var hp = At(look, "Hips");
        // Ratio of this skeleton's shoulders to a width of 0.2: shoulders of 0.18 would give 0.9
        // and narrow the chest pieces by a tenth. Only x is scaled by it, so depth and height stay
        // the same on all builds.
        float wide = HeroSkeleton.Of(look.Skeleton).Shoulders / 0.2f;
        // The profile lists radius and height, and grow pads the radii so heavier armour sits
        // further out. With eight sides of 45 degrees, the 22.5 turn is half a side, which puts
        // flat faces rather than corners on the axes. Scaling comes before the move so that it
        // squeezes the plate about its own axis and not towards the figure's origin.
        Shape Chestplate(Colour colour, Tones tones, float grow) =>
            Lathe
                .Around(
                    [
                        new(0.15f + grow, -0.05f),
                        new(0.19f + grow, 0.08f),
                        new(0.185f + grow, 0.16f),
                        new(0.09f + grow, 0.24f),
                    ],
                    8,
                    colour,
                    22.5f
                )
                .Scale(wide * 0.95f, 1f, 0.74f)
                .Move(c + new Vector3(0, -0.06f, 0))
                .PaintByFacing(tones, 0.5f, -0.3f);
        // There is no default case, so a class not listed here leaves the rig as it was.
        switch (look.Class)
        {
            case MetaClass.Paladin:
                rig.Part("Chest", Chestplate(Steel.Mid, Steel, 0.025f));
                // The plate's widest corners lie at (0.19 + 0.025) × 0.74 ≈ 0.159 in depth, and
                // this box covers z -0.135 to -0.165. It is sunk into the metal with its face
                // showing. The crossbar shares that depth, and a larger grow for the plate would
                // start to swallow both.
                rig.Part(
                    "Chest",
                    Primitives
                        .Box(new Vector3(0.05f, 0.16f, 0.03f), Gold.Mid)
                        .Bevel(0.01f)
                        .Move(c + new Vector3(0, 0.02f, -0.15f))
                        .PaintByFacing(Gold)
                );
                rig.Part(
                    "Chest",
                    Primitives
                        .Box(new Vector3(0.13f, 0.045f, 0.03f), Gold.Mid)
                        .Bevel(0.01f)
                        .Move(c + new Vector3(0, 0.05f, -0.15f))
                        .PaintByFacing(Gold)
                );
                Pauldrons(rig, look, Steel, Gold, 0.105f, spikes: false);
                Cape(rig, look, H("#2f4fb0"), 0.62f);
                Tabard(rig, hp, H("#3f63c9"), Gold);
                break;
            case MetaClass.Druid:
                // Heights here are measured from the hips, so the skirt runs from 0.05 above them
                // to 0.5 below while its radius widens from 0.16 to 0.27. The turn of 20 is again
                // half a side, for nine sides of 40 degrees.
                var robe = Lathe
                    .Around(
                        [
                            new(0.16f, 0.05f),
                            new(0.19f, -0.15f),
                            new(0.24f, -0.38f),
                            new(0.27f, -0.5f),
                        ],
                        9,
                        look.Cloth,
                        20f
                    )
                    .Scale(1.05f, 1f, 0.85f)
                    .Move(hp)
                    .Jitter(0.01f, 5)
                    .PaintByFacing(Tones.Around(look.Cloth));
                rig.Part("Hips", robe);
                // The hem band repeats the robe's nine sides, turn and scale so that its faces
                // line up with the cloth, and its radius of 0.275 to 0.28 keeps it just outside
                // the robe's 0.27. Change the two together.
                rig.Part(
                    "Hips",
                    Lathe
                        .Around([new(0.275f, -0.5f), new(0.28f, -0.47f)], 9, look.Trim, 20f)
                        .Scale(1.05f, 1f, 0.85f)
                        .Move(hp)
                );
                rig.Part("Chest", Chestplate(look.Cloth, Tones.Around(look.Cloth), 0.015f));
                // A mantle of leaves over the shoulders.
                var rng = new Rng(21);
                for (int i = 0; i < 11; i++)
                {
                    // Spreads eleven leaves over 220 degrees: i = 0 gives -110, i = 5 gives 0 at
                    // the middle of the chest, i = 10 gives 110. The float divisor matters, as
                    // whole-number division would leave 0 for the first ten. Since z is -cos ×
                    // 0.12, the middle leaf lies in front at -0.12, while the outermost wrap just
                    // behind the shoulders at about +0.04.
                    float a = (i / 10f - 0.5f) * 220f;
                    var leafColour = i % 2 == 0 ? H("#78c24a") : H("#4f9a34");
                    var leaf = Primitives
                        .Icosphere(0, 0.085f, leafColour)
                        .Scale(0.55f, 0.22f, 1.1f)
                        .Rotate(25, a, 0)
                        .Move(
                            c
                                + new Vector3(
                                    MathF.Sin(a * MathF.PI / 180f) * 0.2f * wide,
                                    0.13f + rng.Range(-0.02f, 0.02f),
                                    -MathF.Cos(a * MathF.PI / 180f) * 0.12f
                                )
                        )
                        .PaintByFacing(Tones.Around(leafColour));
                    rig.Part("Chest", leaf);
                }
                rig.Part(
                    "Hips",
                    Lathe
                        .Around([new(0.165f, 0f), new(0.165f, 0.035f)], 8, H("#c8a86a"))
                        .Scale(wide * 0.92f, 1f, 0.8f)
                        .Move(hp + new Vector3(0, 0.01f, 0))
                );
                break;
            case MetaClass.Assassin:
                rig.Part("Chest", Chestplate(H("#35244d"), Tones.Around(H("#35244d")), 0.012f));
                // Both straps share one centre and lean 28 degrees in opposite directions, so they
                // cross on the chest.
                for (int side = -1; side <= 1; side += 2)
                    rig.Part(
                        "Chest",
                        Primitives
                            .Box(new Vector3(0.03f, 0.3f, 0.012f), Leather.Dark)
                            .Rotate(0, 0, side * 28)
                            .Move(c + new Vector3(0, 0.03f, -0.145f))
                    );
                Pauldrons(
                    rig,
                    look,
                    Black,
                    Tones.Around(look.Trim),
                    0.085f,
                    spikes: false,
                    only: 1
                );
                // A long scarf trailing from the neck.
                var n = At(look, "Head");
                // The collar is placed by the head bone but carried by the chest, so it stays on
                // the shoulders when the head turns. The tail after it hangs on the chest too,
                // which keeps the two joined.
                rig.Part(
                    "Chest",
                    Lathe
                        .Around(
                            [new(0.085f, -0.03f), new(0.1f, 0.02f), new(0.08f, 0.06f)],
                            8,
                            H("#8d3bd0")
                        )
                        .Move(n)
                        .PaintByFacing(Tones.Around(H("#8d3bd0")))
                );
                // These points already include the neck's position, so no Move follows as it does
                // for the collar. The tail falls 0.5 and drifts back to z +0.3, behind a figure
                // that faces -z.
                rig.Part(
                    "Chest",
                    Loft.Along(
                            Loft.Circle(4, 0.04f),
                            [
                                new(n + new Vector3(0.04f, 0.01f, 0.08f), 1f),
                                new(n + new Vector3(0.08f, -0.15f, 0.17f), 0.9f),
                                new(n + new Vector3(0.12f, -0.35f, 0.24f), 0.7f),
                                new(n + new Vector3(0.15f, -0.5f, 0.3f), 0.2f),
                            ],
                            H("#8d3bd0")
                        )
                        .Scale(1f, 1f, 1f)
                        .PaintByFacing(Tones.Around(H("#8d3bd0")))
                );
                for (int side = -1; side <= 1; side += 2)
                    rig.Part(
                        "Hips",
                        Primitives
                            .Box(new Vector3(0.06f, 0.07f, 0.05f), Leather.Mid)
                            .Bevel(0.012f)
                            .Move(hp + new Vector3(side * 0.13f, -0.01f, -0.06f))
                            .PaintByFacing(Leather)
                    );
                break;
            case MetaClass.Darkknight:
                rig.Part("Chest", Chestplate(Black.Mid, Black, 0.03f));
                // Kept apart from the breastplate for the same reason as the druid's orb: the glow
                // applies to the whole part.
                rig.Part(
                    "Chest",
                    Primitives
                        .Icosphere(0, 0.04f, H("#ff4a3a"))
                        .Scale(1f, 1.3f, 0.6f)
                        .Move(c + new Vector3(0, 0.04f, -0.16f)),
                    glows: true
                );
                Pauldrons(
                    rig,
                    look,
                    Black,
                    new Tones(H("#ff6a5a"), H("#d4343a"), H("#8a1c22")),
                    0.125f,
                    spikes: true
                );
                Cape(rig, look, H("#5a1620"), 0.72f);
                // Placed from the hips but carried by the thigh bones, so the plates swing with
                // the legs instead of staying with the belt. Positive x goes with the .L bones, as
                // in the shoulder pieces.
                for (int side = -1; side <= 1; side += 2)
                    rig.Part(
                        "Thigh" + (side > 0 ? ".L" : ".R"),
                        Primitives
                            .Box(new Vector3(0.13f, 0.16f, 0.15f), Black.Mid)
                            .Bevel(0.02f)
                            .Taper(0.9f, 1.1f)
                            .Move(hp + new Vector3(side * 0.12f, -0.1f, -0.01f))
                            .PaintByFacing(Black)
                    );
                break;
            case MetaClass.Archer:
                rig.Part("Chest", Chestplate(look.Cloth, Tones.Around(look.Cloth), 0.015f));
                // The name differs from the assassin's n because the sections of a C# switch share
                // one scope, and a second n would not compile.
                var n2 = At(look, "Head");
                rig.Part(
                    "Chest",
                    Lathe
                        .Around(
                            [new(0.1f, -0.05f), new(0.15f, 0.0f), new(0.12f, 0.06f)],
                            8,
                            H("#6a4a2c")
                        )
                        .Move(n2)
                        .PaintByFacing(Leather)
                );
                rig.Part(
                    "Chest",
                    Primitives
                        .Icosphere(1, 0.1f, H("#6a4a2c"))
                        .Scale(1.1f, 0.7f, 0.7f)
                        .Move(n2 + new Vector3(0, -0.02f, 0.12f))
                        .PaintByFacing(Leather)
                );
                Pauldrons(rig, look, Leather, Gold, 0.085f, spikes: false, only: 1);
                // The sleeve begins 0.06 above the hand bone and is 0.14 long. It rides on the
                // forearm, so bending the wrist leaves it in place.
                rig.Part(
                    "Forearm.L",
                    Lathe
                        .Around([new(0.052f, 0f), new(0.058f, 0.14f)], 7, Leather.Mid)
                        .Move(At(look, "Hand.L") + new Vector3(0, 0.06f, 0))
                        .PaintByFacing(Leather)
                );
                Tabard(rig, hp, look.Cloth, Leather);
                break;
        }
    }

    /// <summary>
    /// Builds one or both shoulder pieces. With only at 0 both sides are made; 1 keeps just the
    /// left and -1 would keep just the right. Size scales the dome and its rim, but the offsets
    /// from the bone and the spikes are fixed, so a very different size needs those checked as
    /// well.
    /// </summary>
    static void Pauldrons(
        RigBuilder rig,
        HeroLook look,
        Tones plate,
        Tones rim,
        float size,
        bool spikes,
        int only = 0
    )
    {
        for (int side = -1; side <= 1; side += 2)
        {
            if (only != 0 && side != only)
                continue;
            string x = side > 0 ? ".L" : ".R";
            // Multiplying by side mirrors the outward shift, and the same factor on the angles
            // below mirrors the tilt, so one set of numbers serves both shoulders.
            var sh = At(look, "UpperArm" + x) + new Vector3(side * 0.025f, 0.035f, 0);
            rig.Part(
                "UpperArm" + x,
                Primitives
                    .Icosphere(1, size, plate.Mid)
                    .Scale(1.15f, 0.75f, 1.1f)
                    .Rotate(0, 0, side * -20)
                    .Move(sh)
                    .PaintByFacing(plate, 0.4f, -0.2f)
            );
            // The rim is sized to hug the dome's widest ring. For a size of 0.1 the dome reaches
            // 0.1 × 1.15 = 0.115 in x and the rim's lower edge 0.1 × 1.05 × 1.1 = 0.1155, just
            // outside it. It takes the same tilt as the dome to stay parallel.
            rig.Part(
                "UpperArm" + x,
                Lathe
                    .Around([new(size * 1.05f, 0f), new(size * 1.08f, 0.025f)], 8, rim.Mid)
                    .Scale(1.1f, 1f, 1.05f)
                    .Rotate(0, 0, side * -20)
                    .Move(sh + new Vector3(0, -0.035f, 0))
                    .PaintByFacing(rim)
            );
            // Three spikes stand in a row from front to back at z -0.05, 0 and 0.05, pitched -25,
            // 0 and 25 degrees so that they splay apart.
            if (spikes)
                for (int i = -1; i <= 1; i++)
                    rig.Part(
                        "UpperArm" + x,
                        Primitives
                            .Cone(4, 0.03f, 0.13f, rim.Mid)
                            .Rotate(i * 25, 0, side * -35)
                            .Move(sh + new Vector3(side * 0.04f, 0.05f, i * 0.05f))
                            .PaintByFacing(rim)
                    );
        }
    }

    static void Cape(RigBuilder rig, HeroLook look, Colour colour, float length)
    {
        var c = At(look, "Chest");
        float w = HeroSkeleton.Of(look.Skeleton).Shoulders;
        // Subtracting half the length pins the top edge about 0.2 above the chest bone whatever
        // the length, so a longer cape only reaches lower: 0.62 ends near -0.42 and 0.72 near
        // -0.52, leaving the slight tilt aside. The taper widens the hem to 1.35 times the
        // shoulder edge. Jitter has no y share, so corners shift sideways and in depth but the
        // edges keep their height.
        var cape = Primitives
            .Box(new Vector3(w * 1.7f, length, 0.025f), colour)
            .Taper(1.35f, 1f)
            .Rotate(8, 0, 0)
            .Bevel(0.008f)
            .Move(c + new Vector3(0, 0.2f - length * 0.5f, 0.14f))
            .Jitter(new Vector3(0.01f, 0, 0.01f), 9)
            .PaintByFacing(Tones.Around(colour, 0.15f));
        rig.Part("Chest", cape);
    }

    static void Tabard(RigBuilder rig, Vector3 hips, Colour colour, Tones trim)
    {
        rig.Part(
            "Hips",
            Primitives
                .Box(new Vector3(0.15f, 0.3f, 0.02f), colour)
                .Taper(1.1f, 1f)
                .Bevel(0.006f)
                .Move(hips + new Vector3(0, -0.16f, -0.125f))
                .PaintByFacing(Tones.Around(colour))
        );
        // The panel hangs from 0.01 to 0.31 below the hips, so a strip centred at 0.3 edges its
        // hem. Its front at z -0.1395 lies slightly ahead of the panel's -0.135, which keeps the
        // two faces from coinciding.
        rig.Part(
            "Hips",
            Primitives
                .Box(new Vector3(0.16f, 0.025f, 0.025f), trim.Mid)
                .Move(hips + new Vector3(0, -0.3f, -0.127f))
        );
    }

    static void Charm(RigBuilder rig, HeroLook look)
    {
        // The same left-hand hold as the archer's bow. The shield and the throwing blade start
        // from it, while the book and the quiver are placed from the hips and chest. A class
        // without a case adds nothing.
        var hold = At(look, "Hand.L") + new Vector3(0.004f, -0.045f, -0.005f);
        switch (look.Class)
        {
            case MetaClass.Paladin:
            case MetaClass.Darkknight:
                // One construction serves both shields, and this flag picks the colours, radius,
                // number of sides and centre piece: six sides at 0.17 with a spike, or ten at 0.2
                // with a round boss.
                bool dark = look.Class == MetaClass.Darkknight;
                var face = dark ? Black : new Tones(H("#5b80e6"), H("#3f63c9"), H("#263f8a"));
                var rim = dark ? new Tones(H("#ff6a5a"), H("#d4343a"), H("#8a1c22")) : Gold;
                float r = dark ? 0.17f : 0.2f;
                // The shield is turned lying flat, its face towards +y. Rolling it by -90 about z
                // points that face to +x, outward from the left arm, and the separate second turn
                // then swings the upright shield about the vertical.
                var shield = Lathe
                    .Around(
                        [
                            new(r, 0f),
                            new(r * 1.02f, 0.02f),
                            new(r * 0.8f, 0.045f),
                            new(0.05f, 0.06f),
                        ],
                        dark ? 6 : 10,
                        face.Mid
                    )
                    .PaintByFacing(face);
                // The edge must use the same number of sides as the face or their corners would
                // not meet. At 1.06 times the radius it also reaches past the face's widest ring
                // of 1.02.
                shield.Append(
                    Lathe
                        .Around(
                            [new(r * 1.06f, -0.005f), new(r * 1.06f, 0.028f)],
                            dark ? 6 : 10,
                            rim.Mid
                        )
                        .PaintByFacing(rim)
                );
                shield.Append(
                    dark
                        ? Primitives.Cone(4, 0.045f, 0.16f, rim.Mid).Move(0, 0.05f, 0)
                        : Primitives
                            .Icosphere(0, 0.05f, rim.Mid)
                            .Scale(1f, 0.6f, 1f)
                            .Move(0, 0.055f, 0)
                            .PaintByFacing(rim)
                );
                // Worn on the outside of the forearm, facing out and a little forward.
                rig.Part(
                    "Forearm.L",
                    shield
                        .Rotate(0, 0, -90)
                        .Rotate(0, -25, 0)
                        .Move(hold + new Vector3(0.06f, 0.12f, -0.03f))
                );
                break;
            case MetaClass.Druid:
                var book = Primitives
                    .Box(new Vector3(0.05f, 0.17f, 0.13f), H("#6a3a24"))
                    .Bevel(0.012f)
                    .PaintByFacing(Leather);
                // The page block is shifted by 0.005, covering x -0.021 to 0.031 against the
                // cover's -0.025 to 0.025. It therefore shows on the outer side alone and stays
                // hidden on the side against the hip.
                book.Append(
                    Primitives
                        .Box(new Vector3(0.052f, 0.15f, 0.11f), H("#f4e6c2"))
                        .Move(0.005f, 0, 0)
                );
                book.Append(Primitives.Icosphere(0, 0.03f, H("#9cff6a")).Move(0.03f, 0, 0));
                rig.Part("Hips", book.Move(At(look, "Hips") + new Vector3(0.2f, -0.05f, 0.02f)));
                break;
            case MetaClass.Assassin:
                var kunai = Loft.Along(
                        Loft.Circle(4, 0.02f),
                        [
                            new(new Vector3(0, 0.05f, 0), 1f),
                            new(new Vector3(0, 0.2f, 0), 0.7f),
                            new(new Vector3(0, 0.26f, 0), 0f),
                        ],
                        H("#cfc4e8")
                    )
                    .PaintByFacing(Tones.Around(H("#cfc4e8")));
                kunai.Append(Primitives.Prism(5, 0.018f, 0.08f, Black.Mid).Move(0, -0.04f, 0));
                kunai.Append(
                    Lathe.Around([new(0.03f, -0.06f), new(0.03f, -0.05f)], 6, H("#8d5bd6"))
                );
                // The positive tip turns this blade the opposite way from the weapons. At 110
                // degrees it passes the horizontal, so in the rest pose the point trails behind
                // the hand and slightly down.
                rig.Part("Hand.L", Held(kunai, hold, 110f));
                break;
            case MetaClass.Archer:
                var c = At(look, "Chest");
                var quiver = Lathe
                    .Around([new(0.06f, 0f), new(0.065f, 0.4f), new(0.07f, 0.42f)], 7, Leather.Mid)
                    .PaintByFacing(Leather);
                // The flights sit at x -0.0375, -0.0125, 0.0125 and 0.0375, with the odd ones 0.02
                // further back. They start at y 0.425, just above the quiver's mouth at 0.42, and
                // are appended before the quiver is tilted so that they lean with it.
                for (int i = 0; i < 4; i++)
                    quiver.Append(
                        Primitives
                            .Box(
                                new Vector3(0.045f, 0.09f, 0.008f),
                                i % 2 == 0 ? H("#f2ead6") : H("#d4343a")
                            )
                            .Move((i - 1.5f) * 0.025f, 0.47f, (i % 2) * 0.02f)
                    );
                rig.Part(
                    "Chest",
                    quiver.Rotate(0, 0, -28).Move(c + new Vector3(-0.12f, -0.2f, 0.15f))
                );
                // The strap crosses the front of the chest while the quiver lies behind it at z
                // +0.15. Both ride on the chest bone, so they keep their places relative to each
                // other as the torso moves.
                rig.Part(
                    "Chest",
                    Primitives
                        .Box(new Vector3(0.035f, 0.5f, 0.01f), Leather.Dark)
                        .Rotate(0, 0, 35)
                        .Move(c + new Vector3(0, 0.02f, -0.14f))
                );
                break;
        }
    }
}
