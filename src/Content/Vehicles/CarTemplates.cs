using System.Numerics;
using _Project.Scripts.ArrestSystem;
using Orvanta.DetectorSystem;
using Orvanta.GateSystem;
using Orvanta.InteractionSystem;
using Orvanta.MinimapSystem;
using Orvanta.Vehicle;
using Orvanta.Vehicle.DriveSystem;
using Orvanta.VehicleAISystem;
using Roadhaven.Content.ComputerDrivers;
using Roadhaven.Engine.CameraRig;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Net;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Vehicles;
using Roadhaven.Game.Glue.Online;
using Roadhaven.Game.Glue.Vehicles;
using Tessil;
using Tessil.Vehicle;

namespace Roadhaven.Content.Vehicles;

/// <summary>The object templates of a catalogue car: ready to drive, showroom preview, networked and race opponent.</summary>
internal static class CarTemplates
{
    /// <summary>The channel over which on-foot players find car doors.</summary>
    public static readonly InteractableObjectData DoorChannel = new("Vehicle Doors");

    /// <summary>The layer of door triggers, which never count as obstacles at an exit point.</summary>
    public const int DoorLayer = 2;

    /// <summary>How far from the body, on any side, someone on foot can get in.</summary>
    public const float GetInReach = 1.2f;

    /// <summary>The ready-to-drive car; <paramref name="equip"/> then fits what other areas give every drivable car (fuel, dirt, a plate).</summary>
    public static ObjectTemplate Normal(CarDesign car, Action<SceneObject, CarDesign> equip) => new(car.DisplayName, root =>
    {
        var visuals = CarModel.Build(root, car);
        AddBodyCollider(root, car);
        root.AddComponent<Rigidbody>(r =>
        {
            r.Mass = car.MassKg;
            r.Interpolation = RigidbodyInterpolation.Interpolate;
        });
        if (car.HasHitch)
        {
            var hitch = new SceneObject("Hitch", root.Transform);
            hitch.Transform.LocalPosition = new Vector3(0f, -car.BodyDrop + 0.12f, -car.BodySize.Z / 2f - 0.45f);
            hitch.AddComponent<TrailerHitch>();
            // Cargo destinations know the truck towing their trailer by its tag.
            root.AddComponent<TaggedObjectCollider>();
        }
        var controller = AddSimulation(root, car, visuals);
        Customization.CarCustomizationHook.Fit(root, car, controller);
        if (car.HasHitch) root.AddComponent<VehiclePhysicsManager>(m => m.autoTrailerAttach = true);
        root.AddComponent<PhysicsPlayerVehicle>(v => v.vehicleType = car.Key);
        root.AddComponent<PhysicsVehicleSpecifications>();

        var drivable = root.AddComponent<DrivableVehicle>(d => d.isDriving = true);
        root.AddComponent<VehicleRecovery>(r =>
        {
            r.drivable = drivable;
            r.controller = controller;
        });
        var exits = root.AddComponent<VehicleExitPointContainer>(c =>
        {
            c.exitPoints = ExitPoints(root, car);
            c.exitPointObstacleMask = ~(1 << DoorLayer);
        });
        root.AddComponent<ExitPointLock>(l =>
        {
            l.drivable = drivable;
            l.exits = exits;
        });
        root.AddComponent<DetectableDrivableVehicle>(d => d.vehicle = drivable);
        root.AddComponent<DrivenVehicleHud>(h =>
        {
            h.drivable = drivable;
            h.vehicle = root.GetComponent<PhysicsPlayerVehicle>();
        });
        // Gates lift for the player's car, and police checkpoints can stop it.
        root.AddComponent<DetectableByGate>(d => d.isDetectable = true);
        root.AddComponent<Arrestable>();

        var doors = new SceneObject("Doors", root.Transform) { Layer = DoorLayer };
        doors.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            // The same reach on every side, front and rear as well as the doors.
            c.Size = car.BodySize + new Vector3(2f * GetInReach, 1f, 2f * GetInReach);
            c.Center = new Vector3(0f, car.BodySize.Y / 2f - car.BodyDrop, 0f);
        });
        doors.AddComponent<InteractableDrivableVehicle>(i =>
        {
            i.vehicle = drivable;
            i.InteractableObjectData = DoorChannel;
        });

        var cameras = FollowCameras(root, car);
        root.AddComponent<PhysicsDrivableVehicle>(p =>
        {
            p.GetOffAction = PhysicsDrivableVehicle.GetOffActions.Handbrake;
            p.driveController = drivable;
            p.vehicleController = controller;
            p.cameraGroup = cameras;
        });
        equip(root, car);
    });

    public static ObjectTemplate Preview(CarDesign car) => new(car.DisplayName + " Preview", root =>
    {
        CarModel.Build(root, car);
        Customization.CarCustomizationHook.Fit(root, car, null);
    });

    /// <summary>
    /// The online car: simulated on its owner's client and a kinematic body placed by the transform sync everywhere
    /// else, with its customisation exchange, its name tag and a minimap marker for its owner and for the others.
    /// </summary>
    public static ObjectTemplate Network(CarDesign car) => new(car.DisplayName + " Network", root =>
    {
        root.AddComponent<NetworkObject>();
        var visuals = CarModel.Build(root, car);
        AddBodyCollider(root, car);
        var body = root.AddComponent<Rigidbody>(r =>
        {
            r.Mass = car.MassKg;
            r.IsKinematic = true;
            r.Interpolation = RigidbodyInterpolation.Interpolate;
        });
        var controller = AddSimulation(root, car, visuals);
        Customization.CarCustomizationHook.Fit(root, car, controller);
        var vehicle = root.AddComponent<PhysicsPlayerVehicle>(v => v.vehicleType = car.Key);
        // The dashboard takes the car only at its owner's local-player start.
        vehicle.Enabled = false;
        var cameras = FollowCameras(root, car);
        root.AddComponent<NetworkTransform>();
        var drivable = root.AddComponent<DrivableVehicle>();
        root.AddComponent<OnlineCarDriving>(d =>
        {
            d.drivable = drivable;
            d.controller = controller;
            d.body = body;
            d.cameraGroup = cameras;
        });
        root.AddComponent<PlayerVehicleCustomizationSync>();
        LootBoxes.NetworkLootBoxContent.EquipOnlineCar(root, car);
        var (box, label) = NameTag(root, car);
        root.AddComponent<PlayerVehicleNetwork>(n =>
        {
            n.vehicle = vehicle;
            n.otherPlayerMarker = Marker(root, "Other Player Marker", Color.FromHex("#4FC3F7"));
            n.localPlayerMarker = Marker(root, "Local Player Marker", Color.FromHex("#FFB300"));
            n.usernameBox = box;
            n.usernameText = label;
        });
    });

    private static (SceneObject Box, Label Text) NameTag(SceneObject root, CarDesign car)
    {
        var canvas = RectTransform.Create("Name Tag", root.Transform);
        canvas.SceneObject.AddComponent<Canvas>(c => c.RenderMode = CanvasRenderMode.WorldSpace);
        canvas.SizeDelta = new Vector2(600f, 120f);
        canvas.Transform.LocalPosition = new Vector3(0f, car.BodySize.Y + car.CabinSize.Y + 0.9f, 0f);
        canvas.Transform.LocalScale = new Vector3(0.005f);
        canvas.SceneObject.AddComponent<BillboardObject>();
        var label = canvas.SceneObject.AddComponent<Label>(l =>
        {
            l.FontSize = 90f;
            l.Color = Color.White;
            l.FontStyle = FontStyle.Bold;
            l.RaycastTarget = false;
        });
        canvas.SceneObject.SetActive(false);
        return (canvas.SceneObject, label);
    }

    private static MinimapMarker Marker(SceneObject root, string name, Color color)
    {
        var marker = new SceneObject(name, root.Transform);
        var component = marker.AddComponent<MinimapMarker>(m => m.IconColor = color);
        marker.SetActive(false);
        return component;
    }

    /// <summary>
    /// The car with its look and tuning driven by a computer driver: never a player vehicle, so nothing takes it for
    /// the player's car, and without saved fuel or customisation, so it shares no state with the player's own car.
    /// </summary>
    public static ObjectTemplate Opponent(CarDesign car) => new(car.DisplayName + " Opponent", root =>
    {
        root.Layer = ComputerDriverCar.VehicleLayer;
        var visuals = CarModel.Build(root, car);
        var body = AddBodyCollider(root, car);
        root.AddComponent<Rigidbody>(r =>
        {
            r.Mass = car.MassKg;
            r.Interpolation = RigidbodyInterpolation.Interpolate;
        });
        var controller = AddSimulation(root, car, visuals);
        ComputerDriverCar.AddDriver<PhysicsAIVehicleController>(root, [body], d => d.Vehicle = controller);
    });

    private static BoxCollider AddBodyCollider(SceneObject root, CarDesign car) =>
        root.AddComponent<BoxCollider>(c =>
        {
            var height = car.BodySize.Y + car.CabinSize.Y * 0.8f;
            c.Size = new Vector3(car.BodySize.X, height, car.BodySize.Z);
            c.Center = new Vector3(0f, -car.BodyDrop + height / 2f + 0.05f, 0f);
        });

    private static VehicleController AddSimulation(SceneObject root, CarDesign car, Transform[] visuals)
    {
        var corners = CarModel.WheelCorners(car);
        var wheels = new WheelController[4];
        string[] names = ["Wheel FL", "Wheel FR", "Wheel RL", "Wheel RR"];
        for (var i = 0; i < 4; i++)
        {
            var wheelObject = new SceneObject(names[i], root.Transform);
            wheelObject.Transform.LocalPosition = corners[i];
            var visual = visuals[i];
            wheels[i] = wheelObject.AddComponent<WheelController>(w =>
            {
                w.Radius = car.WheelRadius;
                w.SpringLength = car.SpringLength;
                w.SpringStiffness = car.SpringStiffness;
                w.LateralFriction.Grip *= car.Grip;
                w.ForwardFriction.Grip *= car.Grip;
                w.Visual = visual;
            });
        }
        return root.AddComponent<VehicleController>(vehicle =>
        {
            var powertrain = vehicle.Powertrain;
            powertrain.WheelGroups.Add(new WheelGroup { Name = "Front", Wheels = { wheels[0], wheels[1] }, SteerCoefficient = 1f });
            powertrain.WheelGroups.Add(new WheelGroup { Name = "Rear", Wheels = { wheels[2], wheels[3] }, BrakeCoefficient = 0.7f, HandbrakeCoefficient = 1f });
            powertrain.Differentials.Add(new Differential { Name = "Center", OutputA = "Front", OutputB = "Rear", BiasAB = 1f - car.FrontDriveShare });
            powertrain.DrivenOutput = "Center";
            vehicle.Engine.MaxPower = car.PowerKw;
            vehicle.Engine.MaxPowerRPM = car.MaxPowerRpm;
            vehicle.Engine.RevLimiterRPM = car.RevLimiterRpm;
            vehicle.Transmission.ForwardGears = new List<float>(car.Gears);
            vehicle.Transmission.FinalGearRatio = car.FinalRatio;
            vehicle.Steering.MaxSteeringAngle = car.MaxSteerAngle;
        });
    }

    private static Transform[] ExitPoints(SceneObject root, CarDesign car)
    {
        var side = car.BodySize.X / 2f + 0.9f;
        var points = new[] { new Vector3(-side, 0.2f, 0.3f), new Vector3(side, 0.2f, 0.3f), new Vector3(0f, 0.2f, -car.BodySize.Z / 2f - 1f) };
        return points.Select((p, i) =>
        {
            var point = new SceneObject("Exit Point " + i, root.Transform);
            point.Transform.LocalPosition = p;
            return point.Transform;
        }).ToArray();
    }

    /// <summary>A drag turns the follow camera as the mouse turns the view on foot: half a degree per pixel.</summary>
    private const float LookDragDegreesPerPixel = 0.5f;

    /// <summary>The camera screen's look drag, which also turns the view on foot and the photo camera.</summary>
    private static InputActionReference LookDrag()
    {
        var action = new InputActionAsset("Follow Camera").AddMap("Camera").AddAction("Look", InputActionType.Value, "Vector2");
        action.AddBinding("<Touchscreen>/touch9/delta");
        return InputActionReference.Create(action);
    }

    private static SceneObject FollowCameras(SceneObject root, CarDesign car)
    {
        var group = new SceneObject("Cameras", root.Transform);
        // The follow camera turns this pivot; the rig places the camera behind it.
        var pivot = new SceneObject("Camera Pivot", group.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, car.BodySize.Y, 0f);
        var follow = new SceneObject("Follow Camera", group.Transform);
        follow.AddComponent<ThirdPersonFollow>(f =>
        {
            f.ShoulderOffset = new Vector3(0f, 0.9f, 0f);
            // Damping along the view or up would trail the car by its speed times the damping time: far behind at speed,
            // and a reversing car would drive into the camera. Only sideways motion is smoothed.
            f.Damping = new Vector3(0.15f, 0f, 0f);
            // Only the world pulls the camera in: a car that stops behind ours (the traffic queues there) or a walker would
            // drag it onto our roof, the car filling the screen from its rear down.
            f.ObstacleMask = ~((1 << ComputerDriverCar.VehicleLayer) | (1 << Character.PlayerCharacter.CharacterLayer) | (1 << DoorLayer));
        });
        follow.AddComponent<VirtualCamera>(v =>
        {
            v.Priority = 20;
            v.Follow = pivot.Transform;
            v.FieldOfView = 62f;
        });
        follow.AddComponent<VehicleFollowCamera>(c =>
        {
            c.initialRotation = new Vector3(14f, 0f, 0f);
            c.distance = 6f + car.BodySize.Z * 0.4f;
            c.minDistance = c.distance - 1.5f;
            c.maxDistance = c.distance + 3f;
            c.useInputSystem = true;
            c.autoEnable = true;
            c.rotationInputAction = LookDrag();
            c.rotationInputMultiplier = LookDragDegreesPerPixel / Screens.HudScreenTemplates.LookGestureScale;
        });
        if (car.HasHitch)
        {
            // A hauler switches between its follow camera and the camera of the trailer it tows.
            var switcher = new SceneObject("Camera Switcher", group.Transform).AddComponent<VehicleCameraSwitcher>();
            switcher.AddCamera(follow);
        }
        group.SetActive(false);
        return group;
    }
}
