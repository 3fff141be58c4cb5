"""Navigation polygons for content/navigation/House.json.

Walkable areas are authored as axis-aligned rectangles (flat, or sloped along z for stairs);
the garden is cut out of the plot around its obstacles on a grid of their edges. Neighbours must
share corners exactly, so every corner of one polygon that lies on another polygon's edge is
inserted into that edge ("stitching"); a doorway strip then joins the two rooms it touches.
"""


def rect(x0, x1, z0, z1, y0, y1=None):
    """Corners of a rectangle; y0 at z1 (the south edge) and y1 at z0 when it slopes."""
    y1 = y0 if y1 is None else y1
    return [(x0, y1, z0), (x1, y1, z0), (x1, y0, z1), (x0, y0, z1)]


def cut_out(bounds, obstacles, y):
    """Rectangles covering `bounds` minus the obstacle rectangles: grid cells on every obstacle
    edge, merged along x into strips."""
    x0, x1, z0, z1 = bounds
    xs = sorted({x0, x1, *[v for o in obstacles for v in (o[0], o[1]) if x0 < v < x1]})
    zs = sorted({z0, z1, *[v for o in obstacles for v in (o[2], o[3]) if z0 < v < z1]})
    free = lambda cx, cz: not any(o[0] < cx < o[1] and o[2] < cz < o[3] for o in obstacles)
    strips = []
    for j in range(len(zs) - 1):
        cz = (zs[j] + zs[j + 1]) / 2
        start = None
        for i in range(len(xs) - 1):
            ok = free((xs[i] + xs[i + 1]) / 2, cz)
            if ok and start is None:
                start = xs[i]
            if not ok and start is not None:
                strips.append((start, xs[i], zs[j], zs[j + 1]))
                start = None
        if start is not None:
            strips.append((start, xs[-1], zs[j], zs[j + 1]))
    return [rect(a, b, c, d, y) for a, b, c, d in _merge_rows(strips)]


def _merge_rows(strips):
    """Joins strips with the same x extent lying directly above one another."""
    merged = True
    strips = list(strips)
    while merged:
        merged = False
        for i, a in enumerate(strips):
            for j, b in enumerate(strips):
                if i != j and a[0] == b[0] and a[1] == b[1] and abs(a[3] - b[2]) < 1e-9:
                    strips[i] = (a[0], a[1], a[2], b[3])
                    del strips[j]
                    merged = True
                    break
            if merged:
                break
    return strips


def _on_segment(p, a, b, eps=1e-4):
    ab = [b[k] - a[k] for k in range(3)]
    ap = [p[k] - a[k] for k in range(3)]
    length2 = sum(v * v for v in ab)
    t = sum(ab[k] * ap[k] for k in range(3)) / length2
    if t <= 1e-6 or t >= 1 - 1e-6:
        return None
    off = [ap[k] - t * ab[k] for k in range(3)]
    return t if sum(v * v for v in off) < eps * eps else None


def stitch(polygons):
    """Inserts every other polygon's corners that lie on an edge into that edge."""
    corners = {tuple(round(v, 4) for v in c) for p in polygons for c in p}
    result = []
    for poly in polygons:
        out = []
        for i, a in enumerate(poly):
            b = poly[(i + 1) % len(poly)]
            out.append(a)
            inner = sorted((t, c) for c in corners if (t := _on_segment(c, a, b)) is not None)
            out += [c for _, c in inner]
        result.append(out)
    return result


def document(polygons):
    return {"polygons": [[[round(v, 3) for v in c] for c in p] for p in stitch(polygons)]}
