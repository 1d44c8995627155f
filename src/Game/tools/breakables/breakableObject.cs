namespace Game;

/// <summary>
/// A prop that breaks when hit hard enough (a body's speed × mass above <see cref="breakMomentum"/>), when struck by
/// the bat, or when a water balloon hits it under the name "Circuit breaker" or "light". It falls apart into its
/// <see cref="pieces"/> (each a loose physics body from then on) or, without pieces, loosens as a whole; it can count
/// an objective, switch objects on and off, and leave an effect, a sound and a reward behind.
/// </summary>
public class breakableObject : Behaviour
{
    public GameObject?[] pieces = [];
    public bool destroyed;
    public float breakMomentum = 5f;
    public GameObject? objectToInstantiateOnDestroy;
    public GameObject? objectToDeactivateOnDestroy;
    public bool hydrant;
    public bool isObjective;
    public bool destroyOnBreak;
    public GameObject? explosionEffect;
    public AudioClip? breakSound;
    public GameObject? rewardPrefab;
    public bool isLevel8;
    public GameObject? BrokenFurniturePrefab;
    public GameObject? FurnitureToHide;

    // The bat, a balloon and a contact can all reach it in one frame, before the component goes: it counts once.
    bool counted;

    public override void OnCollisionEnter(Collision collision)
    {
        float impact;
        // The speeds at the moment of the hit: after the step a body's own velocity is already the one after it.
        if (collision.rigidbody) impact = collision.relativeVelocity.Length() * collision.rigidbody.mass;
        else if (GetComponent<Rigidbody>()) impact = collision.relativeVelocity.Length();
        else return;
        if (breakMomentum < impact && !destroyed) breakObject();
    }

    public void breakObject()
    {
        destroyed = true;
        if (hydrant && transform.childCount > 0) Destroy(transform.GetChild(0).gameObject);
        if (pieces.Length == 0) Loosen();
        else
            foreach (var piece in pieces)
                if (piece) LoosePiece.Release(piece, transform.position);
        if (objectToInstantiateOnDestroy) Templates.Spawn(objectToInstantiateOnDestroy, transform.position, transform.rotation);
        if (objectToDeactivateOnDestroy) objectToDeactivateOnDestroy.SetActive(false);
        if (isObjective && !counted) CountObjective();
        if (explosionEffect) Templates.Spawn(explosionEffect, transform.position, Quaternion.identity);
        if (breakSound) AudioSource.PlayClipAtPoint(breakSound, transform.position, PlayerPrefs.GetInt(SavedKeys.sound));
        if (destroyOnBreak) Destroy(gameObject);
        else Destroy(this);
        if (rewardPrefab) Templates.Spawn(rewardPrefab, transform.position, Quaternion.identity);
    }

    void Loosen()
    {
        var mesh = GetComponent<MeshCollider>();
        if (mesh) mesh.convex = true;
        if (!GetComponent<Rigidbody>()) gameObject.AddComponent<Rigidbody>().mass = breakMomentum;
    }

    void CountObjective()
    {
        counted = true;
        // A hydrant and a shock trap's part are counted by their own scripts.
        if (!hydrant && !GetComponent<shockProducer>())
        {
            var level = FindObjectOfType<levelController>();
            if (level) level.objectiveCompleted(gameObject);
        }
        if (!isLevel8) return;
        if (FurnitureToHide) FurnitureToHide.SetActive(false);
        if (BrokenFurniturePrefab)
            Templates.Spawn(BrokenFurniturePrefab, BrokenFurniturePrefab.transform.position, BrokenFurniturePrefab.transform.rotation);
    }
}
