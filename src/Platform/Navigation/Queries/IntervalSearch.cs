namespace Platform;

/// <summary>
/// The shortest path across the rectangles, bending only at obstacle corners. A search node is a stretch of
/// a portal and a root (the start or a corner) that sees all of it: the path runs straight from the root to
/// somewhere on the stretch. Expanding a node into the rectangle beyond keeps the root for the part the root
/// still sees and moves it to a corner at the stretch's end for the part round that corner. Nodes are taken
/// by length to the root plus the shortest way on through the stretch to the goal, so the first goal taken
/// ends the shortest path. A corner reached again by a longer way is not turned at again.
/// </summary>
internal sealed class IntervalSearch
{
    const double Tolerance = StretchGeometry.Tolerance, ShortestStretch = 1e-6, EndSnap = 1e-5;

    struct Node
    {
        public int root;
        public double cost;
        public int rect;
        /// <summary>The portal the stretch lies on; −1 for a node that reaches the goal.</summary>
        public int portal;
        public Point2 left, right;
        public float leftHeight, rightHeight;
        public int leftCorner, rightCorner;
    }

    readonly record struct Root(Point2 at, float height, int parent);

    /// <summary>A turn at a corner at the end of the stretch being expanded, made once it leads somewhere.</summary>
    struct Turn
    {
        public int root, corner;
        public double cost;
        public bool used, pruned;
    }

    readonly NavMeshData data;
    readonly List<Node> nodes = new();
    readonly List<Node> successors = new();
    readonly List<Root> roots = new();
    readonly NodeHeap open = new();
    readonly HashSet<long> openedFromRoot = new();
    readonly double[] cornerCost;
    readonly int[] cornerStamp;
    int stamp, goalRect;
    Point2 goal;

    public IntervalSearch(NavMeshData data)
    {
        this.data = data;
        cornerCost = new double[data.cornerCount];
        cornerStamp = new int[data.cornerCount];
    }

    /// <summary>Fills <paramref name="corners"/> from start to goal; false if no way joins them.</summary>
    public bool Find(Vector3 start, int startRect, Vector3 goalPoint, int goalRectangle, List<Vector3> corners)
    {
        corners.Clear();
        corners.Add(start);
        if (startRect == goalRectangle)
        {
            corners.Add(goalPoint);
            return true;
        }
        nodes.Clear();
        roots.Clear();
        open.Clear();
        openedFromRoot.Clear();
        stamp++;
        goal = Point2.From(goalPoint);
        goalRect = goalRectangle;
        roots.Add(new Root(Point2.From(start), start.Y, -1));
        var rect = data.rects[startRect];
        successors.Clear();
        for (int p = rect.firstPortal; p < rect.firstPortal + rect.portalCount; p++) AddStretch(0, 0.0, p, 0.0, 1.0);
        foreach (var first in successors) Queue(first);

        while (open.TryPop(out int index))
        {
            var node = nodes[index];
            while (node.portal >= 0)
            {
                successors.Clear();
                Expand(node);
                // Through a rectangle with one way on (the slivers along slanted edges) follow it at once.
                if (successors.Count == 1 && successors[0].portal >= 0)
                {
                    node = successors[0];
                    continue;
                }
                foreach (var next in successors) Queue(next);
                break;
            }
            if (node.portal >= 0) continue;
            corners.Clear();
            for (int r = node.root; r >= 0; r = roots[r].parent) corners.Add(ToPoint(roots[r]));
            corners.Reverse();
            corners.Add(goalPoint);
            return true;
        }
        return false;
    }

    void Expand(in Node node)
    {
        var root = roots[node.root].at;
        bool seesAll = Point2.DistanceSquared(root, node.left) < ShortestStretch * ShortestStretch
            || Point2.DistanceSquared(root, node.right) < ShortestStretch * ShortestStretch;
        var right = new Turn { corner = node.rightCorner };
        var left = new Turn { corner = node.leftCorner };
        if (node.rect == goalRect)
        {
            ReachGoal(node, root, seesAll, ref right, ref left);
            return;
        }
        // A root at the stretch's end sees the whole rectangle; the rectangles round a corner lead from one to
        // the next back to the first, so each is opened from that root once.
        if (seesAll && !openedFromRoot.Add(((long)node.root << 32) | (uint)node.rect)) return;

        var rect = data.rects[node.rect];
        int back = data.portals[node.portal].reverse;
        for (int p = rect.firstPortal; p < rect.firstPortal + rect.portalCount; p++)
        {
            if (p == back) continue;
            if (seesAll)
            {
                AddStretch(node.root, node.cost, p, 0.0, 1.0);
                continue;
            }
            var portal = data.portals[p];
            Point2 a = Point2.From(portal.left), b = Point2.From(portal.right);
            double t0 = 0.0, t1 = 1.0;
            // Seen from the root: right of the ray through the stretch's left end, left of the one through its right end.
            if (StretchGeometry.Keep(Point2.Side(root, node.left, a), Point2.Side(root, node.left, b), true, ref t0, ref t1)
                && StretchGeometry.Keep(Point2.Side(root, node.right, a), Point2.Side(root, node.right, b), false, ref t0, ref t1))
                AddStretch(node.root, node.cost, p, t0, t1);

            double r0 = 0.0, r1 = 1.0;
            if (right.corner >= 0 && StretchGeometry.Keep(Point2.Side(root, node.right, a), Point2.Side(root, node.right, b), true, ref r0, ref r1))
                AddRound(ref right, node, root, node.right, node.rightHeight, p, r0, r1);
            double l0 = 0.0, l1 = 1.0;
            if (left.corner >= 0 && StretchGeometry.Keep(Point2.Side(root, node.left, a), Point2.Side(root, node.left, b), false, ref l0, ref l1))
                AddRound(ref left, node, root, node.left, node.leftHeight, p, l0, l1);
        }
        Settle(right);
        Settle(left);
    }

    /// <summary>In the goal's rectangle the path goes straight on to the goal, or round a corner it cannot see past.</summary>
    void ReachGoal(in Node node, Point2 root, bool seesAll, ref Turn right, ref Turn left)
    {
        if (seesAll || (Point2.Side(root, node.left, goal) <= Tolerance && Point2.Side(root, node.right, goal) >= -Tolerance))
        {
            AddGoal(node.root, node.cost + Point2.Distance(root, goal));
            return;
        }
        bool roundRight = Point2.Side(root, node.right, goal) < 0.0;
        ref var turn = ref roundRight ? ref right : ref left;
        if (turn.corner < 0) return;
        var corner = roundRight ? node.right : node.left;
        if (!TryTurn(ref turn, node, root, corner, roundRight ? node.rightHeight : node.leftHeight)) return;
        AddGoal(turn.root, turn.cost + Point2.Distance(corner, goal));
        turn.used = true;
        Settle(turn);
    }

    void AddRound(ref Turn turn, in Node node, Point2 root, Point2 corner, float height, int portal, double t0, double t1)
    {
        if (!TryTurn(ref turn, node, root, corner, height)) return;
        if (AddStretch(turn.root, turn.cost, portal, t0, t1)) turn.used = true;
    }

    /// <summary>Makes the corner a root, unless it was already reached by a shorter way.</summary>
    bool TryTurn(ref Turn turn, in Node node, Point2 root, Point2 corner, float height)
    {
        if (turn.pruned) return false;
        if (turn.used || turn.root > 0) return true;
        turn.cost = node.cost + Point2.Distance(root, corner);
        if (cornerStamp[turn.corner] == stamp && cornerCost[turn.corner] < turn.cost - Tolerance)
        {
            turn.pruned = true;
            return false;
        }
        turn.root = roots.Count;
        roots.Add(new Root(corner, height, node.root));
        return true;
    }

    /// <summary>Records a turn that led somewhere as the best way to its corner.</summary>
    void Settle(in Turn turn)
    {
        if (!turn.used) return;
        if (cornerStamp[turn.corner] == stamp && cornerCost[turn.corner] <= turn.cost) return;
        cornerStamp[turn.corner] = stamp;
        cornerCost[turn.corner] = turn.cost;
    }

    /// <summary>Queues the part t0..t1 of a portal as seen from a root; false when that part is too short to pass.</summary>
    bool AddStretch(int root, double cost, int portal, double t0, double t1)
    {
        var p = data.portals[portal];
        Point2 a = Point2.From(p.left), b = Point2.From(p.right);
        double lengthSquared = Point2.DistanceSquared(a, b);
        if ((t1 - t0) * (t1 - t0) * lengthSquared < ShortestStretch * ShortestStretch) return false;
        // A cut within a hair of a portal's end is that end (rays often pass exactly through grid corners).
        if (t0 * t0 * lengthSquared < EndSnap * EndSnap) t0 = 0.0;
        if ((1.0 - t1) * (1.0 - t1) * lengthSquared < EndSnap * EndSnap) t1 = 1.0;
        var node = new Node
        {
            root = root,
            cost = cost,
            rect = p.toRect,
            portal = portal,
            left = Point2.Lerp(a, b, t0),
            right = Point2.Lerp(a, b, t1),
            leftHeight = p.left.Y + (p.right.Y - p.left.Y) * (float)t0,
            rightHeight = p.left.Y + (p.right.Y - p.left.Y) * (float)t1,
            leftCorner = t0 == 0.0 ? p.leftCorner : -1,
            rightCorner = t1 == 1.0 ? p.rightCorner : -1,
        };
        successors.Add(node);
        return true;
    }

    void AddGoal(int root, double length) => successors.Add(new Node { root = root, cost = length, portal = -1 });

    /// <summary>Keeps a node for later, ranked by its length so far plus the shortest conceivable way on.</summary>
    void Queue(in Node node)
    {
        nodes.Add(node);
        double estimate = node.portal < 0 ? node.cost : node.cost + StretchGeometry.WayOn(roots[node.root].at, node.left, node.right, goal);
        open.Push(nodes.Count - 1, estimate);
    }

    static Vector3 ToPoint(Root root) => new((float)root.at.x, root.height, (float)root.at.z);
}
