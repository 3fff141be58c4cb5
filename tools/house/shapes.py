"""Builders for scene-document objects: boxes, cylinders, spheres, empties and templates.

Every builder returns a plain dict in the shape of an object document under content/, so the
generator only has to json-dump what it assembled. Sizes are in metres; a part's position is its
centre in the parent's space.
"""

def _r(v):
    """Rounds to millimetres so the documents stay readable and diff well."""
    return round(float(v), 3)


def vec(*values):
    return [_r(v) for v in values]


def renderer(primitive, color, texture=None, emissive=False):
    r = {"class": "MeshRenderer", "primitive": primitive, "color": color}
    if texture:
        r["texture"] = texture
    if emissive:
        r["emissive"] = True
    return r


def box(name, center, size, color, texture=None, solid=True, emissive=False, rotation=None):
    """A cube part scaled to size; solid parts carry a box collider of the same extent."""
    components = [renderer("cube", color, texture, emissive)]
    if solid:
        components.append({"class": "BoxCollider"})
    obj = {"name": name, "position": vec(*center), "scale": vec(*size), "components": components}
    if rotation:
        obj["rotation"] = vec(*rotation)
    return obj


def cylinder(name, center, diameter, height, color, texture=None, emissive=False, rotation=None):
    """An upright cylinder (the unit primitive is 2 m tall and 1 m across); never solid."""
    obj = {"name": name, "position": vec(*center), "scale": vec(diameter, height / 2.0, diameter),
           "components": [renderer("cylinder", color, texture, emissive)]}
    if rotation:
        obj["rotation"] = vec(*rotation)
    return obj


def sphere(name, center, size, color, texture=None, emissive=False):
    sx, sy, sz = size if isinstance(size, (list, tuple)) else (size, size, size)
    return {"name": name, "position": vec(*center), "scale": vec(sx, sy, sz),
            "components": [renderer("sphere", color, texture, emissive)]}


def collider(name, center, size, trigger=False, tag=None):
    """An invisible box: a blocker (window openings, furniture hulls) or a trigger volume."""
    c = {"class": "BoxCollider", "size": vec(*size)}
    if trigger:
        c["isTrigger"] = True
    obj = {"name": name, "position": vec(*center), "components": [c]}
    if tag:
        obj["tag"] = tag
    return obj


def empty(name, position, children=None, rotation=None, tag=None, components=None):
    obj = {"name": name, "position": vec(*position)}
    if rotation:
        obj["rotation"] = vec(*rotation)
    if tag:
        obj["tag"] = tag
    if components:
        obj["components"] = components
    if children:
        obj["children"] = children
    return obj


def instance(name, template, position, yaw=0.0, tag=None, children=None, components=None):
    """An object made from a template under content/templates/, turned about the vertical axis."""
    obj = {"name": name, "template": template, "position": vec(*position)}
    if components:
        obj["components"] = components
    if yaw:
        obj["rotation"] = vec(0, yaw, 0)
    if tag:
        obj["tag"] = tag
    if children:
        obj["children"] = children
    return obj


def hull(center, size):
    """The furniture root's blocking box, so the player walks around a piece as a whole."""
    return {"class": "BoxCollider", "center": vec(*center), "size": vec(*size)}
