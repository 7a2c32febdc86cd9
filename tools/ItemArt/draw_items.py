#!/usr/bin/env python3
"""Draws every item's picture from the items sheet: one SVG per row's icon, shaped by class and slot, coloured by
class and rarity. Run from the checkout's root; it rewrites assets/art/items/*.svg."""
import csv
import math
import os
import sys

INK = "#14101f"
CLASS = {  # main colour, its shade, second colour
    "Paladin": ("#3cc8e0", "#1f7f9c", "#ffe9a3"),
    "Druid": ("#62c24a", "#2f7a2a", "#a8743a"),
    "Assassin": ("#9a5ae0", "#5a2f94", "#3a3550"),
    "Darkknight": ("#e04a38", "#8c2418", "#2e2a38"),
    "Archer": ("#f0c030", "#a87818", "#6a8a3a"),
}
RARITY = {  # accent, glow
    "Common": ("#c8ccd8", None),
    "Rare": ("#4a9cf0", None),
    "Epic": ("#c070ff", "#c070ff"),
    "Legendary": ("#ffcf3a", "#ffcf3a"),
}
STEEL = ("#e8eef6", "#9aa6b8")
GOLD = ("#ffe9a3", "#e0a838", "#8f5a1a")
WOOD = ("#b07a44", "#6e4424")


def shape(d, fill, ink=4.0):
    """A filled path with the ink outline behind it."""
    return (
        f'<path d="{d}" fill="{INK}" stroke="{INK}" stroke-width="{ink}" stroke-linejoin="round"/>'
        f'<path d="{d}" fill="{fill}"/>'
    )


def circle(x, y, r, fill, ink=2.0):
    return f'<circle cx="{x}" cy="{y}" r="{r + ink / 2}" fill="{INK}"/><circle cx="{x}" cy="{y}" r="{r}" fill="{fill}"/>'


def gem(x, y, r, colour):
    return (
        circle(x, y, r, colour)
        + f'<circle cx="{x - r * 0.35:.1f}" cy="{y - r * 0.35:.1f}" r="{r * 0.35:.1f}" fill="#ffffff" fill-opacity=".7"/>'
    )


def sparkle(x, y, s, colour):
    d = f"M{x} {y - s}L{x + s * 0.3:.1f} {y - s * 0.3:.1f}L{x + s} {y}L{x + s * 0.3:.1f} {y + s * 0.3:.1f}L{x} {y + s}L{x - s * 0.3:.1f} {y + s * 0.3:.1f}L{x - s} {y}L{x - s * 0.3:.1f} {y - s * 0.3:.1f}Z"
    return f'<path d="{d}" fill="{colour}" stroke="{INK}" stroke-width="1"/>'


def blade(c, r):
    """A straight sword, longer and richer with rarity."""
    main, shade, second = CLASS[c]
    w = 5 + r
    tip = 6 - r
    d = f"M32 {tip}L{32 + w} {tip + 8}L{32 + w} 40H{32 - w}L{32 - w} {tip + 8}Z"
    out = shape(d, STEEL[0])
    out += f'<path d="M32 {tip + 2}L{32 + w - 1.5} {tip + 9}L{32 + w - 1.5} 39H32Z" fill="{STEEL[1]}"/>'
    guard = 13 + 2 * r
    if r >= 1:
        out += f'<path d="M32 {tip + 4}V38" stroke="{RARITY[RAR[r]][0]}" stroke-width="{1 + r * 0.5}"/>'
    out += shape(f"M{32 - guard} 40H{32 + guard}L{32 + guard - 3} 46H{32 - guard + 3}Z", GOLD[1] if r >= 2 else main)
    out += shape("M29 46H35V56H29Z", shade)
    out += circle(32, 58, 3.5, GOLD[1] if r else main)
    return out


def axe(c, r):
    main, shade, second = CLASS[c]
    out = shape("M30 10H34V58H30Z", WOOD[0])
    head = f"M34 12C46 10 54 18 54 28C54 36 46 42 34 40Z"
    out += shape(head, STEEL[0])
    out += '<path d="M36 15C45 15 50 20 51 27L36 27Z" fill="#ffffff" fill-opacity=".5"/>'
    if r >= 2:
        out += shape("M30 12C18 10 10 18 10 28C10 36 18 42 30 40Z", STEEL[1])
    out += shape("M28 38H36V44H28Z", main)
    out += circle(32, 8, 3, GOLD[1] if r else shade)
    return out


def dagger(c, r):
    main, shade, second = CLASS[c]
    d = "M34 8C44 16 42 30 36 38H28C30 28 30 18 34 8Z"
    out = shape(d, STEEL[0])
    out += '<path d="M34 12C40 18 39 28 35 36H32C33 27 33 19 34 12Z" fill="#ffffff" fill-opacity=".45"/>'
    g = 10 + 2 * r
    out += shape(f"M{32 - g} 38C{32 - g / 2} 42 {32 + g / 2} 42 {32 + g} 38L{32 + g - 2} 44H{32 - g + 2}Z", main)
    out += shape("M29 44H35V55H29Z", shade)
    out += circle(32, 57, 3, second if r < 2 else GOLD[1])
    return out


def staff(c, r):
    main, shade, second = CLASS[c]
    out = shape("M29 20C31 32 28 46 30 60H35C33 46 36 32 34 20Z", WOOD[0])
    out += '<path d="M31 22C32 34 30 46 31.5 58" stroke="#d8a468" stroke-width="1.5" fill="none"/>'
    # the head: a crook of branches holding a stone
    out += shape("M22 22C18 12 26 4 32 4C40 4 46 12 42 22C40 16 36 12 32 12C28 12 24 16 22 22Z", WOOD[1])
    out += gem(32, 16 - 0 * r, 5 + r, main if r < 3 else GOLD[1])
    for k in range(r + 1):
        a = -2.2 + k * 1.4
        lx, ly = 32 + 14 * math.cos(a), 22 + 10 * math.sin(a) + 8
        out += shape(f"M{lx:.1f} {ly:.1f}c4 -6 10 -4 8 2c-2 4 -6 4 -8 -2z", main)
    return out


def bow(c, r):
    main, shade, second = CLASS[c]
    bend = 16 + 2 * r
    d = f"M22 6C{22 + bend} 16 {22 + bend} 48 22 58L26 58C{26 + bend - 4} 46 {26 + bend - 4} 18 26 6Z"
    out = shape(d, WOOD[0] if r < 2 else main)
    out += f'<path d="M23 7L23 57" stroke="{INK}" stroke-width="2.5"/><path d="M23 7L23 57" stroke="#f4f0e0" stroke-width="1.2"/>'
    out += shape("M14 32H50L46 29V35L50 32", STEEL[1], 2.5)
    out += shape("M50 32L42 27V37Z", STEEL[0], 2.5)
    out += shape("M12 28L18 32L12 36Z", second, 2)
    out += shape(f"M{20 + bend * 0.72:.1f} 28h6v8h-6z", shade, 2.5)
    return out


def armour(c, r):
    main, shade, second = CLASS[c]
    if c == "Druid":
        d = "M20 12L26 8H38L44 12L52 22L46 28L44 24V56H20V24L18 28L12 22Z"
    elif c == "Assassin":
        d = "M32 4C44 4 48 14 48 22L52 56H12L16 22C16 14 20 4 32 4Z"
    else:
        d = "M18 10L26 8C28 12 36 12 38 8L46 10L54 18L48 28L46 26V54C38 58 26 58 18 54V26L16 28L10 18Z"
    out = shape(d, main)
    if r >= 1:
        trim = GOLD[1] if r == 3 else RARITY[RAR[r]][0]
        out += f'<path d="{d}" fill="none" stroke="{trim}" stroke-width="{1.5 + r}" stroke-linejoin="round"/>'
    out += f'<path d="{d}" fill="#ffffff" fill-opacity=".22" transform="translate(32 30) scale(.8) translate(-32 -33)"/>'
    if c == "Assassin":
        out += shape("M32 10C40 10 42 18 40 24H24C22 18 24 10 32 10Z", INK, 2)
        out += f'<circle cx="28" cy="19" r="1.6" fill="{main}"/><circle cx="36" cy="19" r="1.6" fill="{main}"/>'
    elif c == "Paladin":
        out += shape("M29 20H35V28H42V34H35V48H29V34H22V28H29Z", GOLD[0], 2.5)
    elif c == "Darkknight":
        out += shape("M18 10L12 2L24 8Z", STEEL[1], 2) + shape("M46 10L52 2L40 8Z", STEEL[1], 2)
        out += shape("M24 24H40L36 44H28Z", second, 2.5)
    elif c == "Druid":
        out += shape("M32 22C40 26 40 38 32 46C24 38 24 26 32 22Z", second, 2.5)
        out += f'<path d="M32 24V44" stroke="{INK}" stroke-width="1.5"/>'
    else:
        out += shape("M20 40H44V46H20Z", WOOD[1], 2.5) + shape("M29 39H35V47H29Z", GOLD[1], 2)
        out += f'<path d="M24 16L40 36" stroke="{WOOD[1]}" stroke-width="3"/>'
    return out


def token(c, r):
    main, shade, second = CLASS[c]
    out = circle(32, 32, 22, GOLD[2], 3)
    out += circle(32, 32, 17, main)
    out += f'<path d="M32 19L36 29H46L38 35L41 45L32 39L23 45L26 35L18 29H28Z" fill="{shade}"/>'
    out += '<path d="M16 24A18 18 0 0 1 28 13" stroke="#ffffff" stroke-width="2.5" fill="none" stroke-opacity=".7" stroke-linecap="round"/>'
    return out


def charm(c, r):
    main, shade, second = CLASS[c]
    out = f'<path d="M18 6C18 20 46 20 46 6" stroke="{INK}" stroke-width="4" fill="none"/>'
    out += f'<path d="M18 6C18 20 46 20 46 6" stroke="{GOLD[1]}" stroke-width="2" fill="none" stroke-dasharray="3 2"/>'
    out += shape("M32 18L48 34L32 58L16 34Z", GOLD[1])
    out += shape("M32 24L42 35L32 51L22 35Z", main)
    out += '<path d="M32 24L42 35H22Z" fill="#ffffff" fill-opacity=".35"/>'
    return out


def relic(c, r):
    main, shade, second = CLASS[c]
    out = shape("M26 6H38V14C48 18 52 28 50 38C48 50 40 56 32 56C24 56 16 50 14 38C12 28 16 18 26 14Z", "#dfe8f0")
    out += shape("M17 34C22 30 42 30 47 34C46 46 40 52 32 52C24 52 18 46 17 34Z", main, 0)
    out += f'<path d="M17 34C22 30 42 30 47 34" stroke="{shade}" stroke-width="2" fill="none"/>'
    out += shape("M24 2H40V8H24Z", WOOD[0], 2.5)
    out += '<path d="M20 24C22 20 24 18 27 17" stroke="#ffffff" stroke-width="2.5" fill="none" stroke-linecap="round"/>'
    out += circle(28, 42, 2.2, "#ffffff", 0) + circle(36, 46, 1.5, "#ffffff", 0)
    return out


def trophy(c, r):
    main, shade, second = CLASS[c]
    if c == "Paladin":  # a crown
        out = shape("M10 46L8 18L20 30L32 10L44 30L56 18L54 46Z", GOLD[1])
        out += shape("M10 46H54V54H10Z", GOLD[2])
        out += gem(32, 36, 5, main) + gem(19, 40, 3, "#e04a38") + gem(45, 40, 3, "#62c24a")
    elif c == "Druid":  # an antler
        d = "M30 58C26 44 28 30 22 20L14 8L20 10L26 18L26 6L31 8L31 22C34 28 36 20 42 12L46 16C40 24 36 32 36 40C36 46 38 52 38 58Z"
        out = shape(d, "#efe2c4")
        out += f'<path d="M31 24C33 34 32 46 34 56" stroke="#c8b088" stroke-width="2" fill="none"/>'
        out += gem(33, 44, 4, main)
    elif c == "Assassin":  # the lich's eye
        out = shape("M6 32C16 14 48 14 58 32C48 50 16 50 6 32Z", "#2a2440")
        out += circle(32, 32, 12, main, 0) + circle(32, 32, 5, INK, 0)
        out += '<circle cx="28" cy="28" r="2.5" fill="#ffffff"/>'
    elif c == "Darkknight":  # the caldera's heart
        out = shape("M32 56C14 42 6 32 10 20C14 10 26 10 32 20C38 10 50 10 54 20C58 32 50 42 32 56Z", main)
        out += '<path d="M18 22C20 17 24 16 27 18" stroke="#ffffff" stroke-width="3" fill="none" stroke-linecap="round" stroke-opacity=".7"/>'
        out += f'<path d="M26 32L32 26L36 34L40 28" stroke="{GOLD[0]}" stroke-width="2.5" fill="none"/>'
    else:  # the wyrm's tooth
        out = shape("M22 8C36 6 46 10 46 16C42 30 36 46 28 58C26 42 22 26 18 14C18 10 20 8 22 8Z", "#f4f0e0")
        out += '<path d="M24 12C34 11 40 13 41 16" stroke="#ffffff" stroke-width="2" fill="none"/>'
        out += shape("M18 14C26 18 40 18 46 16", "none", 0)
        out += f'<path d="M19 16C28 20 38 20 45 17" stroke="{main}" stroke-width="4" fill="none"/>'
        out += gem(31, 19, 3.5, main)
    return out


MAINHAND = {"Paladin": blade, "Druid": staff, "Assassin": dagger, "Darkknight": axe, "Archer": bow}
MISC = [token, charm, relic, trophy]
RAR = ["Common", "Rare", "Epic", "Legendary"]


def picture(c, slot, rarity):
    r = ["Common", "Rare", "Epic", "Legendary"].index(rarity)
    accent, glow = RARITY[rarity]
    body = ""
    if glow:
        for k, a in ((30, 0.18), (25, 0.22), (20, 0.26)):
            body += f'<circle cx="32" cy="32" r="{k}" fill="{glow}" fill-opacity="{a}"/>'
    if slot == "MainHand":
        body += MAINHAND[c](c, r)
    elif slot == "Torso":
        body += armour(c, r)
    else:
        body += MISC[r](c, r)
    # rarity marks: a gem for rare and up, sparkles for the legendary
    if r >= 1 and slot != "Misc":
        body += gem(48, 50, 4 + (r >= 2), accent)
    if r == 3:
        body += sparkle(12, 12, 5, "#fff6c8") + sparkle(53, 10, 3.5, "#fff6c8")
    return (
        '<svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 64 64">'
        + body
        + "</svg>\n"
    )


def main():
    root = sys.argv[1] if len(sys.argv) > 1 else "."
    sheet = os.path.join(root, "assets", "workbook", "Items.csv")
    out = os.path.join(root, "assets", "art", "items")
    os.makedirs(out, exist_ok=True)
    n = 0
    with open(sheet, newline="") as f:
        for row in csv.DictReader(f):
            icon = row.get("icon", "")
            if not icon.startswith("Items/"):
                continue
            path = os.path.join(out, icon[len("Items/"):] + ".svg")
            with open(path, "w") as svg:
                svg.write(picture(row["set"], row["itemType"], row["rarity"]))
            n += 1
    print(f"{n} item pictures in {out}")


if __name__ == "__main__":
    main()
