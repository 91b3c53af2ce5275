using System.Numerics;

namespace Store;

/// <summary>
/// The player's hands: shows the hand and the grab button while the player aims at a crate within reach, picks
/// the crate up to the holding point in front of the camera, and throws it away along the view.
/// </summary>
public class AFPC_PlayerGrabber : Component
{
    public float grabRange = 5f;
    /// <summary>Shown while the player aims at a crate that can be picked up.</summary>
    public SceneObject handImage = null!;
    /// <summary>The holding point in front of the camera; a held crate is its child at its origin.</summary>
    public SceneObject GrabParent = null!;
    public CameraView fpsCam = null!;
    /// <summary>Whether <see cref="weaponHolder"/> is hidden while a crate is held.</summary>
    public bool hasWeaponHolder;
    public SceneObject? weaponHolder;
    public OnScreenButton grabVButton = null!;
    public OnScreenButton throwVButton = null!;
    /// <summary>True exactly while a crate is held; stocking looks for a shelf only then.</summary>
    public bool CheckForPlaceButton;
    public AFPC_Grab? grabbedObject;

    private readonly float startingDrag = 0f;
    private readonly float startingAngularDrag = 0f;
    private bool rigidbodyStartingGravityBool;
    private bool rigidbodyStartingIsKinematicBool;
    private AudioSource? grabbedObjectAudioSource;
    private SceneObject? grabbedGameObject;
    private RigidBody? grabbedGameObjectRgbd;
    private bool checkForHand = true;
    private int initChilds;

    public AFPC_Grab? grabbedObjectRef => grabbedObject;

    /// <summary>Picks up the crate the player aims at, if any.</summary>
    public void Grab()
    {
        if (!AimingRay.Cast(fpsCam, grabRange, out var hit) || !IsPickable(hit.Object)) return;
        DoGrabbing(hit);
        TutorialController.CompleteStep(TUTORIAL_STEP.PICK_CRATE);
    }

    public void DoGrabbing(RaycastHit hit)
    {
        var crate = hit.Object;
        checkForHand = false;
        throwVButton.Show();
        CheckForPlaceButton = true;
        grabVButton.Hide();
        handImage.Hide();
        if (hasWeaponHolder) weaponHolder?.Hide();

        var body = crate.GetComponent<RigidBody>()!;
        rigidbodyStartingGravityBool = body.UseGravity;
        rigidbodyStartingIsKinematicBool = body.IsKinematic;
        body.IsKinematic = true;
        body.UseGravity = false;
        grabbedGameObjectRgbd = body;

        grabbedObject = crate.GetComponent<AFPC_Grab>()!;
        crate.Transform.SetParent(GrabParent.Transform);
        SetColliders(crate, false);
        crate.Transform.LocalPosition = Vector3.Zero;
        crate.Transform.LocalRotation = Quaternion.Identity;
        LayerTree.Set(crate, GameLayers.HeldCrate);

        grabbedObjectAudioSource = crate.GetComponent<AudioSource>() ?? crate.AddComponent<AudioSource>();
        grabbedObjectAudioSource.Volume = grabbedObject.audioVolume;
        PlayOn(grabbedObjectAudioSource, grabbedObject.grabSound);
        grabbedGameObject = crate;
    }

    /// <summary>Lets go of the held crate with a push along the view; it falls whatever it was before the pick-up.</summary>
    public void Throw()
    {
        var crate = grabbedGameObject!;
        PlayOn(grabbedObjectAudioSource!, grabbedObject!.throwSound);
        crate.Transform.SetParent(null);
        var body = grabbedGameObjectRgbd!;
        body.UseGravity = true;
        body.IsKinematic = false;
        body.LinearDrag = startingDrag;
        body.AngularDrag = startingAngularDrag;
        SetColliders(crate, true);
        LayerTree.Set(crate, Layers.Default);
        body.AddImpulse(fpsCam.Transform.Forward * grabbedObject.throwForce);

        grabbedGameObject = null;
        grabbedGameObjectRgbd = null;
        if (hasWeaponHolder) weaponHolder?.Show();
        checkForHand = true;
        throwVButton.Hide();
        CheckForPlaceButton = false;
        grabVButton.Hide();
        grabbedObject = null;
        TutorialController.CompleteStep(TUTORIAL_STEP.THROW_CRATE);
    }

    /// <summary>
    /// For objects parented straight to the camera by something other than the holding point: gives their bodies
    /// back the flags the last pick-up found, without detaching anything.
    /// </summary>
    public void DropAllObjects()
    {
        throwVButton.Hide();
        CheckForPlaceButton = false;
        grabVButton.Hide();
        var children = fpsCam.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Owner.GetComponent<RigidBody>() is not { } body) continue;
            body.IsKinematic = rigidbodyStartingIsKinematicBool;
            body.UseGravity = rigidbodyStartingGravityBool;
            if (hasWeaponHolder) weaponHolder?.Show();
        }
    }

    protected override void OnStart()
    {
        handImage.Hide();
        throwVButton.PressOnce = true;
        throwVButton.Hide();
        CheckForPlaceButton = false;
        grabVButton.PressOnce = true;
        grabVButton.Hide();
        initChilds = fpsCam.Transform.Children.Count;
    }

    protected override void OnFrame()
    {
        if (checkForHand) ShowHandWhileAimingAtACrate();
        if (grabVButton.Pressed)
        {
            if (fpsCam.Transform.Children.Count > initChilds) DropAllObjects();
            else Grab();
            grabVButton.Pressed = false;
        }
        else if (throwVButton.Pressed && grabbedObject is not null)
        {
            Throw();
            throwVButton.Pressed = false;
        }
    }

    private void ShowHandWhileAimingAtACrate()
    {
        var aimed = AimingRay.Cast(fpsCam, grabRange, out var hit) && IsPickable(hit.Object);
        handImage.SetActive(aimed);
        grabVButton.Object.SetActive(aimed);
    }

    private static bool IsPickable(SceneObject obj) => obj.GetComponent<AFPC_Grab>() is not null && obj.GetComponent<RigidBody>() is not null;

    private static void SetColliders(SceneObject crate, bool enabled)
    {
        crate.GetComponent<BoxCollider>()!.Enabled = enabled;
        crate.GetComponent<SphereCollider>()!.Enabled = enabled;
    }

    private static void PlayOn(AudioSource source, AudioClip? clip)
    {
        if (clip is null) return;
        source.Clip = clip;
        source.Play();
    }
}
