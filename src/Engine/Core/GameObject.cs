using System;
using System.Collections.Generic;
using MechShift.Engine.Hosting;

namespace MechShift.Engine.Core;

/// <summary>A named object in a scene: a transform, a list of components, a tag, a layer and an active flag.</summary>
public sealed class GameObject : Object
{
    internal readonly List<Component> components = new();
    [NonSerialized] internal EngineWorld? world;
    [NonSerialized] internal bool hierarchyActive;
    [NonSerialized] internal bool persistent;
    private string objectName;

    /// <summary>Creates an active object at the scene root of the running world.</summary>
    public GameObject(string name = "GameObject") : this(name, false) { }

    /// <summary>Creates an active object with the given components already added.</summary>
    public GameObject(string name, params Type[] componentTypes) : this(name, false)
    {
        foreach (var t in componentTypes) AddComponent(t);
    }

    private GameObject(string name, bool ui)
    {
        objectName = name;
        transform = ui ? new RectTransform() : new Transform();
        transform.Attach(this);
        components.Add(transform);
        world = EngineWorld.Current;
        world?.AddRoot(this);
        hierarchyActive = true;
    }

    /// <summary>Creates an object whose transform is a <see cref="RectTransform"/>, for interface elements.</summary>
    public static GameObject CreateUI(string name, Transform? parent = null)
    {
        var go = new GameObject(name, true);
        if (parent is not null) go.transform.SetParent(parent, false);
        return go;
    }

    public override string name { get => objectName; set => objectName = value ?? ""; }

    /// <summary>The object's transform (a <see cref="RectTransform"/> for interface elements).</summary>
    public Transform transform { get; }

    /// <summary>The interface transform, when this is an interface element.</summary>
    public RectTransform? rectTransform => transform as RectTransform;

    /// <summary>A label used to find and classify objects ("Player", "Enemy", "MainCamera").</summary>
    public string tag { get; set; } = "Untagged";

    /// <summary>Physics and camera layer, 0 to 31.</summary>
    public int layer { get; set; }

    /// <summary>
    /// Never moves while it is drawn: a renderer may merge its looks with its static neighbours' into one mesh per
    /// material. Moving or hiding it still works, at the price of a merge. Only the drawing reads it.
    /// </summary>
    public bool isStatic { get; set; }

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf { get; private set; } = true;

    /// <summary>True when this object and all its parents are active.</summary>
    public bool activeInHierarchy => hierarchyActive && !destroyed;

    /// <summary>The scene the object belongs to (objects kept across loads report the persistent scene).</summary>
    public string sceneName => persistent || transform.root.gameObject.persistent ? "DontDestroyOnLoad" : world?.ActiveSceneName ?? "";

    public bool CompareTag(string t) => tag == t;

    /// <summary>Shows or hides the object, running enable/disable callbacks on the affected components.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed) return;
        activeSelf = value;
        Lifecycle.RefreshHierarchy(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (type == typeof(Transform) || type == typeof(RectTransform)) return transform;
        var c = (Component)Activator.CreateInstance(type)!;
        AttachComponent(c);
        return c;
    }

    internal void AttachComponent(Component c)
    {
        c.Attach(this);
        components.Add(c);
        Lifecycle.Sync(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        return list.ToArray();
    }

    // Both walk the hierarchy by plain recursion: game code asks every frame, and a nested iterator per object would allocate.
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => FirstInChildren<T>(transform, includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(transform, includeInactive, list);
        return list.ToArray();
    }

    private static T? FirstInChildren<T>(Transform t, bool includeInactive) where T : class
    {
        if ((includeInactive || t.gameObject.activeInHierarchy) && t.gameObject.GetComponent<T>() is { } c) return c;
        for (int i = 0; i < t.childCount; i++)
            if (FirstInChildren<T>(t.GetChild(i), includeInactive) is { } found) return found;
        return null;
    }

    private static void CollectInChildren<T>(Transform t, bool includeInactive, List<T> into) where T : class
    {
        if (includeInactive || t.gameObject.activeInHierarchy)
            foreach (var c in t.gameObject.components)
                if (c is T typed && !c.destroyed) into.Add(typed);
        for (int i = 0; i < t.childCount; i++) CollectInChildren(t.GetChild(i), includeInactive, into);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Calls the named public or private method on every behaviour that has it; a missing receiver is no error.</summary>
    /// <remarks>Only behaviours receive messages, so a message never reaches the transform's own methods.</remarks>
    public void SendMessage(string methodName, object? argument = null)
    {
        foreach (var c in components.ToArray())
            if (c is Behaviour && !c.destroyed) MethodCache.TryCall(c, methodName, argument);
    }

    /// <summary>Like <see cref="SendMessage"/>, for this object and then each of its parents.</summary>
    public void SendMessageUpwards(string methodName, object? argument = null)
    {
        for (var t = transform; t is not null; t = t.parent) t.gameObject.SendMessage(methodName, argument);
    }

    /// <summary>Like <see cref="SendMessage"/>, for this object and every descendant.</summary>
    public void BroadcastMessage(string methodName, object? argument = null)
    {
        foreach (var t in new List<Transform>(Walk(transform))) t.gameObject.SendMessage(methodName, argument);
    }

    /// <summary>Finds an active object by hierarchy path ("Canvas/Panel/Play") or by unique name.</summary>
    public static GameObject? Find(string pathOrName) => EngineWorld.Require().Find(pathOrName);

    /// <summary>The first active object with the tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => EngineWorld.Require().FindWithTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    /// <summary>Every active object with the tag.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => EngineWorld.Require().FindAllWithTag(tag);

    /// <summary>The slash-separated path from the scene root, used in log lines.</summary>
    public string Path => transform.parent is null ? name : transform.parent.gameObject.Path + "/" + name;
}
