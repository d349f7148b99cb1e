"""Every wardrobe item registers its drawing functions here, by key."""

ITEMS = {}


class Item:
    def __init__(self, key, draw, skin=None, thumb=False, empty=False, thumb_draw=None):
        self.key = key
        self.draw = draw          # draw(doc) on the doll canvas
        self.skin = skin          # skin(doc): the slot's second layer, or None
        self.thumb = thumb        # True: write a framed thumbnail of the doll layer
        self.empty = empty        # take-off entry: empty layer + take-off thumbnail
        self.thumb_draw = thumb_draw or draw   # what the thumbnail frames
        self.hat = None           # hat(doc): headwear drawn over the front hair (outfit packs), or None
        self.cape = None          # cape(doc): a cape drawn behind the body (outfit packs), or None


def item(key, skin=None, thumb=False, thumb_draw=None):
    def deco(fn):
        ITEMS[key] = Item(key, fn, skin=skin, thumb=thumb, thumb_draw=thumb_draw(fn) if thumb_draw else None)
        return fn
    return deco


def takeoff(key, icon):
    ITEMS[key] = Item(key, None, empty=True, thumb=icon)
