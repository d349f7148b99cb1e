"""Emits the fixed body picture of the doll (Doll/body.svg) and the skin swatch (UI/base_round.svg), drawn in white and greys for the skin tint."""
from svgkit import OUT, W, S1, S2, Lines, doc, path, ellipse, circle, group, clip, mirror, write

HEAD = ("M 400 134 C 276 134 194 214 194 334 C 194 426 236 498 318 526 "
        "C 346 535 372 537 400 537 C 428 537 454 535 482 526 C 564 498 606 426 606 334 "
        "C 606 214 524 134 400 134 Z")

TORSO = ("M 372 578 C 344 580 318 583 309 598 C 301 612 304 630 316 646 "
         "C 322 690 331 728 331 760 C 331 786 314 800 313 824 C 312 852 326 870 346 876 "
         "C 370 882 390 880 400 872 C 410 880 430 882 454 876 C 474 870 488 852 487 824 "
         "C 486 800 469 786 469 760 C 469 728 478 690 484 646 C 496 630 499 612 491 598 "
         "C 482 583 456 580 428 578 Z")


ARM = ("M 296 596 C 318 590 336 604 334 630 C 330 700 304 790 288 852 "
       "L 240 846 C 250 780 268 690 282 626 C 286 608 288 600 296 596 Z")


MIRROR = "matrix(-1 0 0 1 800 0)"
HAND = ("M 262 838 C 281 838 293 851 291 870 C 289 890 275 899 260 897 "
        "C 243 895 233 882 235 866 C 237 849 247 838 262 838 Z")
# the thumb lies along the hand's front, towards the body, as a rounded lobe with its own crease
THUMB = "M 276 846 C 292 842 304 852 302 866 C 300 878 290 882 282 878 C 286 868 284 856 276 846 Z"


def arm(cid, shade, lines, t=""):
    # left arm (viewer's left), shoulder (312,600) to hand (262,868); width about 46
    lines.shape(ARM, t)
    s = path(ARM, fill=W)
    s += clip(cid, ARM)
    s += group(path(shade, fill=S1), f' clip-path="url(#{cid})"')
    lines.shape(HAND, t)
    s += path(HAND, fill=W)
    s += path("M 274 888 C 283 883 288 875 288 866", stroke=S2, sw=8)
    lines.shape(THUMB, t, sw=5)
    s += path(THUMB, fill=W)
    s += path("M 286 858 C 292 862 294 868 292 874", stroke=S2, sw=4)
    return s


LEG = ("M 338 850 L 390 850 L 390 1090 L 344 1090 C 342 1040 336 1000 338 975 "
       "C 338 940 334 900 338 850 Z")
FOOT = ("M 344 1078 L 394 1078 C 398 1096 399 1120 394 1132 C 386 1142 340 1142 328 1134 "
        "C 318 1126 322 1106 332 1094 C 338 1086 342 1082 344 1078 Z")


def leg(lines, t=""):
    lines.shape(LEG, t)
    s = path(LEG, fill=W)
    s += path("M 378 880 L 387 880 L 387 1086 L 376 1086 C 378 1040 380 990 378 880 Z", fill=S1)
    s += path("M 356 972 C 362 978 372 978 378 972", stroke=OUT, sw=3)
    # foot: front view, toes rounded, slightly turned out
    lines.shape(FOOT, t)
    s += path(FOOT, fill=W)
    s += path("M 334 1128 C 350 1134 378 1134 392 1128", stroke=S2, sw=6)
    return s


EAR = "M 174 380 A 30 38 0 1 0 234 380 A 30 38 0 1 0 174 380 Z"


def ear(lines, t=""):
    lines.shape(EAR, t)
    return path(EAR, fill=W) + path("M 210 360 C 196 366 194 392 210 400", stroke=OUT, sw=3)


NECK = "M 372 520 L 428 520 L 428 596 L 372 596 Z"
# the torso's top edge under the neck is not an outline: it runs open across the neck
TORSO_EDGE = TORSO[:-2]


def body():
    """The tinted body (fills and shades) and its outline layer Doll/body_line (untinted, in the warm line colour)."""
    lines = Lines("b")
    b = ""
    # neck behind the head, with the chin's shadow
    lines.shape(NECK)
    b += path(NECK, fill=W)
    b += path("M 375 523 L 425 523 L 425 552 C 410 560 390 560 375 552 Z", fill=S2)
    b += arm("arml", "M 336 600 C 326 700 300 800 288 860 L 272 860 C 288 790 314 700 318 620 Z", lines)
    b += mirror(arm("armr", "M 296 596 C 284 640 264 760 252 860 L 230 860 L 250 600 Z", lines, MIRROR))
    b += leg(lines) + mirror(leg(lines, MIRROR))
    # the torso covers the neck's foot: its outline is left open there, so no line crosses the neck
    lines.shapes.append((TORSO, "", path(TORSO_EDGE, stroke="#6B4545")))
    b += path(TORSO, fill=W)
    b += clip("torso", TORSO)
    b += group(path("M 466 610 C 460 660 450 720 446 764 C 444 796 466 822 464 880 L 520 880 L 520 580 Z", fill=S1)
               + path("M 376 574 L 424 574 L 424 588 C 410 596 390 596 376 588 Z", fill=S2),
               ' clip-path="url(#torso)"')
    # belly button and collar bones, small and soft
    b += path("M 398 790 C 400 796 402 796 402 790", stroke=OUT, sw=3)
    b += path("M 352 604 C 364 610 378 610 388 606 M 448 604 C 436 610 422 610 412 606", stroke=S2, sw=3)
    # head: ears first so the face outline sits over them
    b += ear(lines) + mirror(ear(lines, MIRROR))
    lines.shape(HEAD)
    b += path(HEAD, fill=W)
    b += clip("head", HEAD)
    b += group(path("M 560 220 C 600 300 600 420 540 490 C 500 530 440 540 400 540 L 640 560 L 640 200 Z", fill=S1),
               ' clip-path="url(#head)"')
    # nose: a tiny soft tick
    lines.over(path("M 396 420 C 400 426 404 426 406 422", stroke="#6B4545", sw=4))
    return doc(b), doc(lines.svg())


def base_round():
    # the round swatch that skin items show in the item list, tinted with the skin colour
    s = circle(128, 128, 110, fill=W, stroke=OUT)
    s += path("M 200 70 C 250 130 230 210 150 232 C 220 236 252 160 228 100 Z", fill=S1)
    s += circle(128, 128, 110, stroke=OUT)
    return doc(s, 256, 256)


if __name__ == "__main__":
    tinted, outline = body()
    write("Doll/body.svg", tinted)
    write("Doll/body_line.svg", outline)
    write("UI/base_round.svg", base_round())
