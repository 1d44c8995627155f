namespace Game;

/// <summary>On a camera: while the pointer is held, lays an untinted decal every physics step on the "paintable" surface under the pointer.</summary>
public class paintOnClick2 : Behaviour
{
    public Camera? cam;
    public GameObject? paintPrefab;

    public override void Start() => cam = GetComponent<Camera>();

    public override void FixedUpdate()
    {
        if (!cam || !paintPrefab || !Input.GetMouseButton(0)) return;
        if (!Physics.Raycast(cam.ScreenPointToRay(Input.mousePosition), out var hit) || !hit.collider.CompareTag(paintOnClick.paintableTag)) return;
        var (at, facing) = DecalPool.Pose(hit);
        Instantiate(paintPrefab, at, facing, hit.collider.transform).SetActive(true);
    }
}
