"""Writes assets/Art/UI/README.md: every screen picture with its size, nine-slice border and use."""
import os
import re
from common import ROOT

NINE = {  # path prefix -> (border left/right, top/bottom)
    "Plate/plate": (32, 32), "Plate/popup_plate": (32, 32), "Plate/sponsored_plate": (32, 32),
    "Button/button_": (32, 32), "Button/tab_": (32, 32), "Card/": (32, 32), "Input/": (32, 32),
    "Capture/capture_frame": (32, 32), "Slider/slider_track": (16, 16), "Slider/slider_fill": (16, 16),
    "Scroll/": (12, 12), "Loading/loading_track": (24, 24), "Loading/loading_fill": (24, 24),
}

USE = {
    "AppIcon": "app icon source; PNGs in Art/Icons/ (tools/artgen/make_icons.sh)",
    "base_round": "skin swatch of the skin tab's item list (white, tinted with the skin colour)",
    "Badge/lock": "lock badge (locked pack tab or item)", "Badge/new": "\"new\" badge of newly unlocked items",
    "Badge/video": "video badge of items unlocked by a rewarded video",
    "Button/button_disabled": "disabled button", "Button/tab_normal": "tab button, not selected",
    "Button/tab_selected": "tab button, selected (the img_selected look)",
    "Capture/capture_frame": "the capture frame (transparent middle)",
    "Capture/ratio_full": "ratio toggle picture for `full`", "Capture/ratio_square": "ratio toggle picture for `onebyone`",
    "Card/card_locked": "item card background, locked (bgNeedToPurchaseSprite / lockBgSprite)",
    "Card/card_normal": "item card background (bgNormalSprite / normalBgSprite)",
    "Card/card_selected": "item card background, worn or selected (bgSelectedSprite)",
    "Fade/fade_mask": "fade transition mask: opaque white, heart-shaped hole (the cover colour is white)",
    "Fade/fade_mask_star": "the same mask with a star-shaped hole",
    "Input/input_field": "one-line text input", "Loading/loading_bg": "publisher loading screen background",
    "Loading/loading_fill": "loading bar fill (filled image)", "Loading/loading_track": "loading bar track",
    "Plate/plate": "panel plate", "Plate/popup_plate": "dialog plate", "Plate/sponsored_plate": "sponsored-break overlay plate",
    "Plate/sponsored_ribbon": "header ribbon of the sponsored break (label goes on it)",
    "SceneLoad/cover_0": "scene-load cover / loading picture (wardrobe)", "SceneLoad/cover_1": "scene-load cover / loading picture (photos)",
    "SceneLoad/cover_2": "scene-load cover / loading picture (sweets)",
    "Scroll/scroll_handle": "scroll bar handle", "Scroll/scroll_track": "scroll bar track",
    "Slider/slider_fill": "slider fill", "Slider/slider_handle": "slider handle", "Slider/slider_track": "slider track",
    "Splash/splash": "splash screen", "Studio/trash_band": "studio trash band (shown while dragging)",
    "Studio/trash_band_active": "trash band while the pointer is over it",
    "Title/title_bg": "title screen background", "Touch/touch_ring": "touch marker shown where the pointer goes down",
    "Inline/icon_ads": "inline sprite `icon_ads` of rich text; inline sprites are `UI/Inline/{sprite name}`",
    "Studio/add_character": "the character tab's new-character card (StudioScrollAddCharacterPanel)", "Title/title_kr": "title logo, Korean", "Title/title_us": "title logo, English",
    "Title/title_jp": "title logo, Japanese", "Toggle/toggle_off": "toggle, off", "Toggle/toggle_on": "toggle, on",
}


def describe(rel):
    if rel in USE:
        return USE[rel]
    folder, name = rel.split("/", 1) if "/" in rel else ("", rel)
    if folder == "Button" and name.startswith("button_"):
        return f"button, {name[7:]}"
    if folder == "Button" and name.startswith("round_"):
        return f"round icon button, {name[6:]} (put an Icon/ picture on it)"
    if folder == "Icon":
        return f"icon: {name.replace('_', ' ')}"
    if folder == "CustomTab":
        return f"customization tab icon of `{name}`"
    if folder == "Shop":
        return f"shop card of `{name}` (single-item goods show the item's own picture)"
    if folder == "ShopTab":
        return f"shop tab icon of `{name}`"
    if folder == "StudioTab":
        return f"studio tab icon of `{name}`"
    return ""


def build():
    ui = os.path.join(ROOT, "UI")
    rows = []
    for dirpath, _, files in os.walk(ui):
        for fn in files:
            if not fn.endswith(".svg"):
                continue
            full = os.path.join(dirpath, fn)
            rel = os.path.relpath(full, ui)[:-4].replace(os.sep, "/")
            head = open(full, encoding="utf-8").read(400)
            m = re.search(r'width="([\d.]+)" height="([\d.]+)"', head)
            size = f"{m.group(1)} × {m.group(2)}" if m else "?"
            border = next((f"{b[0]} / {b[1]}" for k, b in NINE.items() if rel.startswith(k)), "—")
            rows.append((rel, size, border, describe(rel)))
    rows.sort(key=lambda r: (r[0].split("/")[0] if "/" in r[0] else "", r[0]))
    lines = [
        "# Screen pictures (assets/Art/UI)",
        "",
        "Art path = `UI/` + the name below (no `.svg`). Sizes are the SVG canvas in reference pixels (the",
        "surface is 1242 wide). Nine-slice border: left/right and top/bottom in the same units, equal on",
        "opposite sides; \"—\" means a plain picture. Icons and tab icons are 128 × 128 and sit on a",
        "`Button/round_*` (128) or inside a button; badges are 64 × 64 and go on a card's top right corner.",
        "",
        "The pictures are written by `tools/artgen` (`python3 tools/artgen/build.py`), which also regenerates",
        "this index; the studio items are under `Studio/` (menu icons of the backgrounds in `Studio/thum/`).",
        "`base_round` comes from `tools/art/doll_body.py`. The art library trims transparent borders; every",
        "nine-slice picture here is opaque to its edges, so its border stays where the table says.",
        "",
        "| picture | size | nine-slice border | use |",
        "|---|---|---|---|",
    ]
    lines += [f"| `{r}` | {s} | {b} | {u} |" for r, s, b, u in rows]
    lines += [
        "",
        "## Suggested pairings",
        "",
        "- Dialogs: `Plate/popup_plate`; Yes / OK on `Button/button_mint`, No / Cancel on `Button/button_pink`,",
        "  a button that cannot be pressed on `Button/button_disabled`; the close corner is `Button/round_cream`",
        "  with `Icon/close` (a pink X on a pink button loses its edge).",
        "- Item lists: `Card/card_normal`, `card_selected` for the worn item, `card_locked` with `Badge/video`",
        "  on its top right; `Badge/new` on newly unlocked items; a locked pack tab gets `Badge/lock`.",
        "- Tab rows: `Button/tab_normal` / `tab_selected` under a `CustomTab/` or `StudioTab/` icon.",
        "- Corner buttons of the studio and the wardrobe: `Button/round_*` under an `Icon/` at about 75% of",
        "  the button's size (shop pink, settings sky, camera mint, topic yellow, random and save cream).",
        "- Labels sit in cocoa `#6B4545` on cream and white plates, white on the coloured buttons.",
    ]
    text = "\n".join(lines) + "\n"
    return {"UI/README.md": text}
