/*
 * Turns a deserialized controller description into a live AnimatorController. FromJson reads the
 * text, then Build adds parameters, creates the clips and hands each layer to BuildLayer, which
 * adds states before the transitions that point at them. Names that cannot be resolved to a clip,
 * behaviour or state raise InvalidDataException. Build does not read Graph, so the result is still
 * editable and the checks in Freeze wait until the controller is first used.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Animation;

/// <summary>
/// A controller as stored in a content file (JSON, enums by name). <see cref="Build"/> turns it into an
/// <see cref="AnimatorController"/>; behaviour names and clip poses are resolved by the caller, so data never
/// names arbitrary types.
/// </summary>
public sealed class AnimatorControllerData
{
    private static readonly JsonSerializerSettings Settings = new() { Converters = { new StringEnumConverter() } };

    public string Name { get; set; } = string.Empty;

    public List<AnimatorParameterData> Parameters { get; set; } = new();

    public List<AnimationClipData> Clips { get; set; } = new();

    public List<AnimatorLayerData> Layers { get; set; } = new();

    /// <summary>
    /// Json.NET returns null for empty text or a bare JSON null, which becomes the exception here;
    /// malformed JSON throws Json.NET's own exceptions.
    /// </summary>
    public static AnimatorControllerData FromJson(string json) =>
        JsonConvert.DeserializeObject<AnimatorControllerData>(json, Settings) ?? throw new InvalidDataException("The controller description is empty.");

    /// <param name="behaviourTypes">Maps a behaviour name of the data to its type, or null when unknown.</param>
    /// <param name="poses">Gives the pose of a clip by clip name, or null for none.</param>
    public AnimatorController Build(Func<string, Type?>? behaviourTypes = null, Func<string, Action<Transform, float, float>?>? poses = null)
    {
        // Must come first, since the controller's constructor takes its base layer name from
        // Layers[0].
        if (Layers.Count == 0)
        {
            throw new InvalidDataException($"Controller {Name} has no layers.");
        }

        var controller = new AnimatorController(Name, Layers[0].Name);
        foreach (var parameter in Parameters)
        {
            // Data stores one number per parameter, passed on in all three forms: 2.6 gives float
            // 2.6, int 3 and bool true. Halves round to the even neighbour, so 2.5 gives int 2.
            controller.AddParameter(parameter.Name, parameter.Type, parameter.Default, (int)MathF.Round(parameter.Default), parameter.Default != 0f);
        }

        var clips = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        foreach (var clip in Clips)
        {
            // Add throws on a repeated clip name. Without a poses callback, or when it returns
            // null, the clip has no pose.
            clips.Add(clip.Name, new AnimationClip(clip.Name, clip.Length, clip.Loop, poses?.Invoke(clip.Name)));
        }

        for (var i = 0; i < Layers.Count; i++)
        {
            // Layer 0 was already created by the constructor; adding it again would fail as a
            // duplicate name.
            BuildLayer(Layers[i], i == 0 ? controller.BaseLayer : controller.AddLayer(Layers[i].Name), clips, behaviourTypes);
        }

        return controller;
    }

    private void BuildLayer(AnimatorLayerData data, AnimatorControllerLayer layer, Dictionary<string, AnimationClip> clips, Func<string, Type?>? behaviourTypes)
    {
        layer.Weight = data.Weight;
        foreach (var stateData in data.States)
        {
            AnimationClip? clip = null;
            // A state that names no clip is allowed and gets a null motion; a name missing from
            // the data's clips is an error.
            if (stateData.Clip != null && !clips.TryGetValue(stateData.Clip, out clip))
            {
                throw new InvalidDataException($"State {stateData.Name} of controller {Name} plays unknown clip {stateData.Clip}.");
            }

            var state = layer.AddState(stateData.Name, clip);
            state.Speed = stateData.Speed;
            state.SpeedParameter = stateData.SpeedParameter;
            state.Tag = stateData.Tag;
            foreach (var behaviour in stateData.Behaviours)
            {
                // Throws both when the callback returns null and when no callback was given, so
                // data with behaviours needs one.
                state.AddStateMachineBehaviour(behaviourTypes?.Invoke(behaviour)
                    ?? throw new InvalidDataException($"State {stateData.Name} of controller {Name} carries unknown behaviour {behaviour}."));
            }
        }

        // When the data names no default, the layer's own choice is left alone.
        if (data.DefaultState != null)
        {
            layer.DefaultState = Find(layer, data.DefaultState);
        }

        foreach (var transition in data.AnyState)
        {
            Fill(layer.AddAnyStateTransition(Find(layer, transition.To)), transition);
        }

        // A second pass, because a transition may lead to a state listed later. If idle comes
        // first and leads to run, Find would not yet know run during the first loop.
        foreach (var stateData in data.States)
        {
            var state = Find(layer, stateData.Name);
            foreach (var transition in stateData.Transitions)
            {
                Fill(state.AddTransition(Find(layer, transition.To)), transition);
            }
        }
    }

    private AnimatorState Find(AnimatorControllerLayer layer, string name) =>
        layer.FindState(name) ?? throw new InvalidDataException($"Layer {layer.Name} of controller {Name} has no state {name}.");

    /// <summary>
    /// Copies the stored settings onto a transition already linked to its destination.
    /// </summary>
    private static void Fill(AnimatorStateTransition transition, AnimatorTransitionData data)
    {
        // A missing exit time means none is used, and ExitTime then holds 1; a stored 0.8 gives
        // true and 0.8. Data with neither an exit time nor conditions gets through here and is
        // rejected by the controller's Check.
        transition.HasExitTime = data.ExitTime != null;
        transition.ExitTime = data.ExitTime ?? 1f;
        transition.Duration = data.Duration;
        transition.CanTransitionToSelf = data.CanTransitionToSelf;
        foreach (var condition in data.Conditions)
        {
            transition.AddCondition(condition.Parameter, condition.Mode, condition.Threshold);
        }
    }
}
