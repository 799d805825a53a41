/*
 * Gives the physics tests a headless world, one-call builders for box and sphere colliders, and a
 * component that records trigger calls. The builders return the collider, through which a test
 * reaches its object and transform. Listen attaches a TriggerLog to the same object as a given
 * component, and the log keeps calls in order of arrival.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Physics;

namespace TinyHavoc.Engine.Tests.Physics;

/// <summary>A headless world with helpers to place shapes and record trigger calls.</summary>
internal sealed class PhysicsFixture
{
    public PhysicsFixture()
    {
        // Host must be set first, because World reads it and the next line uses World.
        Host = new HeadlessHost();
        Physics = PhysicsWorld.Of(World);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public PhysicsWorld Physics { get; }

    public BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0)
    {
        var gameObject = World.CreateObject(name);
        gameObject.Layer = layer;
        gameObject.Transform.Position = position;
        var box = gameObject.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, bool trigger = false, int layer = 0, Transform? parent = null)
    {
        var gameObject = World.CreateObject(name, parent);
        gameObject.Layer = layer;
        gameObject.Transform.Position = position;
        var sphere = gameObject.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    /// <summary>
    /// Each call adds another log, so a test should keep the one returned.
    /// </summary>
    public static TriggerLog Listen(Component on) => on.GameObject.AddComponent<TriggerLog>();
}

/// <summary>Records every trigger call as "enter:Name" or "exit:Name".</summary>
internal sealed class TriggerLog : Behaviour, ITriggerListener
{
    public List<string> Calls { get; } = new();

    public void OnTriggerEnter(Collider other) => Calls.Add("enter:" + other.Name);

    public void OnTriggerExit(Collider other) => Calls.Add("exit:" + other.Name);

    /// <summary>
    /// Joins the calls in order, for example "enter:Baby,exit:Baby", so one comparison checks both
    /// content and sequence.
    /// </summary>
    public string Text => string.Join(",", Calls);
}
