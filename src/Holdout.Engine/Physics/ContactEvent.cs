namespace Holdout.Engine;

/// <summary>One contact callback to deliver to both sides; the bodies are those the colliders had when it was found.</summary>
internal readonly record struct ContactEvent(ContactKind Kind, Collider A, RigidBody? BodyA, Collider B, RigidBody? BodyB);
