/*
 * Tells ParticleSystem.Stop whether live particles vanish or live out their time.
 */
namespace Platform;

public enum ParticleSystemStopBehavior { StopEmittingAndClear, StopEmitting }
