using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace TinyHavoc.Engine.Assets;

/// <summary>
/// Content files see what an editor serializes: public instance fields and fields marked
/// <see cref="SerializeFieldAttribute"/>, declared on the class or any base class, under their names as
/// written. Properties, read-only fields and [NonSerialized] fields are not content.
/// </summary>
internal sealed class SerializedFieldResolver : DefaultContractResolver
{
    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        var members = new List<MemberInfo>();
        var chain = new Stack<Type>();
        for (var type = objectType; type != null && type != typeof(object); type = type.BaseType)
        {
            chain.Push(type);
        }

        // Base-class fields first, in declaration order, as an editor lists them.
        while (chain.Count > 0)
        {
            var type = chain.Pop();
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (IsContent(field))
                {
                    members.Add(field);
                }
            }
        }

        return members;
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        property.Readable = true;
        property.Writable = true;
        return property;
    }

    private static bool IsContent(FieldInfo field) =>
        !field.IsInitOnly
        && !field.IsDefined(typeof(NonSerializedAttribute))
        && !field.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))
        && (field.IsPublic || field.IsDefined(typeof(SerializeFieldAttribute)));
}
