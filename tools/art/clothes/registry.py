"""Every wardrobe item registers its drawing functions here, by key."""

ITEMS = {}


class Item:
    def __init__(self, key, draw, skin=None, thumb=False, empty=False):
        self.key = key
        self.draw = draw          # draw(doc) on the doll canvas
        self.skin = skin          # skin(doc): the slot's second layer, or None
        self.thumb = thumb        # True: write a framed thumbnail of the doll layer
        self.empty = empty        # take-off entry: empty layer + take-off thumbnail


def item(key, skin=None, thumb=False):
    def deco(fn):
        ITEMS[key] = Item(key, fn, skin=skin, thumb=thumb)
        return fn
    return deco


def takeoff(key, icon):
    ITEMS[key] = Item(key, None, empty=True, thumb=icon)
