using System.Collections;

namespace Game;

/// <summary>
/// Moves the view between the player's head and the chase camera of the car in use, and swaps the cars. While the
/// view glides neither the player's controls nor the car panel are shown.
/// </summary>
public class camChanger : Behaviour
{
    public GameObject? rccam;
    public GameObject? rcPanel, gameplayPanel;
    public GameObject? playerCam;
    Camera? cam;
    AudioListener? listener;
    public GameObject? rcCamPosition;
    public float camSpeed = 0.1f;
    public GameObject? car1CamPos, car2CamPos, car1, car2, cam1, cam2;
    /// <summary>A car parked further than this from the player is brought to the player's feet when driving starts.</summary>
    public float fetchDistance = 25f;
    Coroutine? gliding;
    readonly HashSet<GameObject> placed = new();

    public override void Start()
    {
        ChooseCar(ObjectSwitch.IsShown(car1) || !car2 ? 1 : 2);
        if (!playerCam) return;
        cam = playerCam.GetComponent<Camera>();
        listener = playerCam.GetComponent<AudioListener>();
    }

    void ChooseCar(int car)
    {
        rcCamPosition = car == 1 ? car1CamPos : car2CamPos;
        rccam = car == 1 ? cam1 : cam2;
    }

    /// <summary>0 glides to the car, 1 back to the player. A new glide replaces one under way.</summary>
    public void changeCamF(int target)
    {
        if (gliding is not null) StopCoroutine(gliding);
        gliding = StartCoroutine(changeCam(target));
    }

    IEnumerator changeCam(int target)
    {
        yield return new WaitForSeconds(0.1f);
        float t = 0f;
        if (target == 0)
        {
            FetchCar();
            if (rccam && playerCam)
            {
                rccam.transform.position = PlayerSpot();
                rccam.SetActive(true);
            }
            SetPlayerView(false);
            ObjectSwitch.Set(gameplayPanel, false);
        }
        else ObjectSwitch.Set(rcPanel, false);
        while (t < 1f)
        {
            t += camSpeed * Time.deltaTime;
            if (rccam && rcCamPosition && playerCam)
            {
                var (from, to) = target == 0 ? (playerCam.transform, rcCamPosition.transform) : (rcCamPosition.transform, playerCam.transform);
                float c = Mathf.Clamp01(t);
                var fromSpot = target == 0 ? PlayerSpot() : from.position;
                var toSpot = target == 0 ? to.position : PlayerSpot();
                rccam.transform.position = Vector3.Lerp(fromSpot, toSpot, c);
                rccam.transform.rotation = Quaternion.Lerp(from.rotation, to.rotation, c);
            }
            yield return new WaitForSeconds(camSpeed * Time.deltaTime);
        }
        if (target == 0) ObjectSwitch.Set(rcPanel, true);
        else
        {
            ObjectSwitch.Set(rccam, false);
            ObjectSwitch.Set(gameplayPanel, true);
            SetPlayerView(true);
        }
        gliding = null;
    }

    Vector3 PlayerSpot() => playerCam!.transform.position - playerCam.transform.forward;

    void SetPlayerView(bool on)
    {
        if (cam) cam.enabled = on;
        if (listener) listener.enabled = on;
    }

    public void switchCar()
    {
        bool firstActive = ObjectSwitch.IsShown(car1);
        ObjectSwitch.Set(car1, !firstActive);
        ObjectSwitch.Set(car2, firstActive);
        ChooseCar(firstActive ? 2 : 1);
        changeCamF(0);
    }

    /// <summary>The car starts at the player's feet, and comes back there when it was left far away.</summary>
    void FetchCar()
    {
        var car = ObjectSwitch.IsShown(car1) ? car1 : car2;
        if (!car || !playerCam) return;
        var player = playerCam.transform.parent ? playerCam.transform.parent : playerCam.transform;
        if (placed.Contains(car) && (car.transform.position - player.position).Length() < fetchDistance) return;
        placed.Add(car);
        var ahead = player.forward with { Y = 0f };
        if (ahead.LengthSquared() < 1e-4f) ahead = Vector3.forward;
        ahead = Vector3.Normalize(ahead);
        // Set down ahead of the player, or behind when a wall is in the way.
        var from = player.position + Vector3.up * 0.3f;
        if (Physics.Raycast(from, ahead, 1.6f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)) ahead = -ahead;
        car.transform.SetPositionAndRotation(player.position + ahead * 1.2f + Vector3.up * 0.15f, Quaternion.LookRotation(ahead));
        var body = car.GetComponent<Rigidbody>();
        if (body)
        {
            body.isKinematic = false;
            body.velocity = Vector3.zero;
            body.angularVelocity = Vector3.zero;
            // Parked bodies sleep: set down in the air it must fall onto its wheels.
            body.WakeUp();
        }
    }
}
